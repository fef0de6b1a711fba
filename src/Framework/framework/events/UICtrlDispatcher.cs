namespace OrbitCore;

/// <summary>Carries UICtrlMsg ids: open and close requests addressed to UI controllers.</summary>
public sealed class UICtrlDispatcher : Dispatcher<UICtrlDispatcher, uint, object?>
{
}
