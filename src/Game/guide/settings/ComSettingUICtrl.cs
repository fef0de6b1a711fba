using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComSettingUI"/>; a second open while it is shown does nothing.</summary>
public sealed class ComSettingUICtrl : SingleViewUICtrl<ComSettingUI>
{
    protected override ComSettingUI CreateUI() => new(this);
}
