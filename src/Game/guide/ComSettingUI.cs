/*
 * Ties the setting view to its controller, which may be null, names it for the UI system and
 * places it on the normal layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The setting view.</summary>
public sealed class ComSettingUI : BaseUI
{
    private readonly ComSettingUICtrl? ctrl;

    public ComSettingUI(ComSettingUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComSettingUI";
    }

    public ComSettingUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
