using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComNewbieGuideUI"/>.</summary>
public sealed class ComNewbieGuideUICtrl : SingleViewUICtrl<ComNewbieGuideUI>
{
    protected override ComNewbieGuideUI CreateUI() => new(this);
}
