namespace OrbitCore;

/// <summary>Owns the cameras and the screen adaptation.</summary>
public sealed class CameraMgr : BaseMgr<CameraMgr>
{
}
