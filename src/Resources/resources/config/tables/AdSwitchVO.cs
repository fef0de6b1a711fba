using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "AdSwitch" table.</summary>
public class AdSwitchVO : BaseVO
{
    public bool adSwitch;
    public string? adPlacement;
}
