using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "CheckIn" table.</summary>
public class CheckInVO : BaseVO
{
    public int[]? reward;
    public int[]? limitReward;
}
