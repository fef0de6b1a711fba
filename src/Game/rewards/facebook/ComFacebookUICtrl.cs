using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComFacebookUI"/> at once.</summary>
public sealed class ComFacebookUICtrl : SingleViewUICtrl<ComFacebookUI>
{
    protected override ComFacebookUI CreateUI() => new(this);
}
