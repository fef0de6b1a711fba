using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComDebugUI"/>; a second open while the panel is open does nothing.</summary>
public sealed class ComDebugUICtrl : SingleViewUICtrl<ComDebugUI>
{
    protected override ComDebugUI CreateUI() => new(this);
}
