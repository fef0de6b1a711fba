using OrbitCore;

namespace ProjectApp;

/// <summary>The preferences manager.</summary>
public sealed class PreferencesMgr : BaseMgr<PreferencesMgr>
{
}
