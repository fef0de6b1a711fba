using OrbitCore;

namespace ProjectApp;

/// <summary>State of the debug panel: the debug console switch.</summary>
public sealed class ComDebugModel : BaseModel
{
    public bool isConsoleOn;

    protected override void OnInit() { }

    protected override void OnDispose() { }
}
