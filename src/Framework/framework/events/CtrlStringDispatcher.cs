namespace OrbitCore;

/// <summary>Text-keyed controller messages such as "heartbeat".</summary>
public sealed class CtrlStringDispatcher : Dispatcher<CtrlStringDispatcher, string, object?>
{
}
