using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>Stores the configuration version identifier the table export wrote beside the built-in tables.</summary>
public static class ConfigVersionStamp
{
    public static void Init()
    {
        AppConst.BuiltInConfigHash = ConfigVOVersion.InternalVersion;
        AppConst.ConfigInternalVersion = ConfigVOVersion.InternalVersion;
    }
}
