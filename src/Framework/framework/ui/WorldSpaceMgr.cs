namespace OrbitCore;

/// <summary>Owns the world-space root.</summary>
public sealed class WorldSpaceMgr : BaseMonoMgr<WorldSpaceMgr>
{
}
