using OrbitCore;

namespace ProjectApp;

/// <summary>The preferences manager.</summary>
public sealed class PreferencesMgr : BaseMgr<PreferencesMgr>
{
    /// <summary>Server time in milliseconds stamped when the application paused or quit; 0 while it runs.</summary>
    public long offline_timestamp;
}
