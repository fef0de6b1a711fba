namespace OrbitCore;

/// <summary>Preloads the assets of a scene.</summary>
public sealed class LoadPipelineMgr : BaseMgr<LoadPipelineMgr>
{
}
