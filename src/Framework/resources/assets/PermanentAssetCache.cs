namespace OrbitCore;

/// <summary>Assets kept for the whole run.</summary>
public sealed class PermanentAssetCache : BaseMgr<PermanentAssetCache>
{
}
