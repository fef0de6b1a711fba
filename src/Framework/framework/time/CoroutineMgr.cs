namespace OrbitCore;

/// <summary>Runs frame-stepped tasks that have no owner of their own.</summary>
public sealed class CoroutineMgr : BaseMonoMgr<CoroutineMgr>
{
}
