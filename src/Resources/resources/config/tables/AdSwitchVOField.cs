namespace ProjectApp.Data;

/// <summary>Column names of the "AdSwitch" table.</summary>
public static class AdSwitchVOField
{
    public const string adSwitch = "adSwitch";
    public const string adPlacement = "adPlacement";
}
