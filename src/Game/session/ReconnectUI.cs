/*
 * Passes its controller to the base and keeps a typed reference for Ctrl, which is null when none
 * was given.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The reconnect view.</summary>
public sealed class ReconnectUI : BaseUI
{
    private readonly ReconnectUICtrl? ctrl;

    public ReconnectUI(ReconnectUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ReconnectUI";
    }

    public ReconnectUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
