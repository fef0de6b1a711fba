namespace OrbitCore;

/// <summary>Keyed by server-timer tags; the payload is the fired timer's record.</summary>
public sealed class NetTimerDispatcher : Dispatcher<NetTimerDispatcher, string, object?>
{
}
