/*
 * Created by ComFacebookUICtrl, which passes itself in; the view exposes that controller through
 * Ctrl and sets its layer to Normal.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The facebook view.</summary>
public sealed class ComFacebookUI : BaseUI
{
    private readonly ComFacebookUICtrl? ctrl;

    public ComFacebookUI(ComFacebookUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComFacebookUI";
    }

    public ComFacebookUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
