namespace OrbitCore;

/// <summary>Text messages shared by controllers; not an id table.</summary>
public static class CtrlCommonMsg
{
    public const string GroupName = "CtrlCommonMsg";
    public const string WatchVideo = "WatchVideo";
    public const string WatchInterstitial = "WatchInterstitial";
    public const string PPCardChange = "PPCardChange";
    public const string PassLevel = "PassLevel";
}
