using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>Stores the export stamp of the built-in configuration tables.</summary>
public static class ConfigVersionStamp
{
    public static void Init()
    {
        AppConst.BuiltInConfigHash = ConfigVOVersion.InternalVersion;
        AppConst.ConfigInternalVersion = ConfigVOVersion.InternalVersion;
    }
}
