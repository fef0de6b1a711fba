using OrbitCore;

namespace ProjectApp;

/// <summary>Opens the toast with a text; a request while one is shown is dropped, not queued.</summary>
public sealed class ComToastUICtrl : SingleViewUICtrl<ComToastUI>
{
    protected override ComToastUI CreateUI() => new(this);
}
