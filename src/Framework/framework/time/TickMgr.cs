namespace OrbitCore;

/// <summary>Per-frame callback lists.</summary>
public sealed class TickMgr : BaseMonoMgr<TickMgr>
{
}
