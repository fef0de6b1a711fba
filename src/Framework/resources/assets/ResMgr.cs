namespace OrbitCore;

/// <summary>Loads assets by path from the built-in resources and the asset bundles.</summary>
public sealed class ResMgr : BaseMgr<ResMgr>
{
}
