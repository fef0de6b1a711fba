namespace OrbitCore;

/// <summary>Main-thread delivery of MainThreadMsg ids (focus gained, resumed from pause).</summary>
public sealed class MainThreadDispatcher : BaseMainThreadDispatcher<MainThreadDispatcher, uint, object?>
{
}
