namespace OrbitCore;

/// <summary>The asset hot update.</summary>
public sealed class VersionUpdateMgr : BaseMonoMgr<VersionUpdateMgr>
{
}
