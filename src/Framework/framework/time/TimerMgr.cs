namespace OrbitCore;

/// <summary>Creates the timer components.</summary>
public sealed class TimerMgr : BaseMonoMgr<TimerMgr>
{
}
