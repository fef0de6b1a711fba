using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "ZQCoin" table.</summary>
public class ZQCoinVO : BaseVO
{
    public float level;
    public float[]? rewardRange;
    public float rewardAverage;
}
