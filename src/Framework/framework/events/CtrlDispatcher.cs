namespace OrbitCore;

/// <summary>Carries CtrlMsg ids: controller-level game events.</summary>
public sealed class CtrlDispatcher : Dispatcher<CtrlDispatcher, uint, object?>
{
}
