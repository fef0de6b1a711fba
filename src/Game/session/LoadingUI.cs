/*
 * Sets the name of a loading window and assigns it to the normal layer, keeping a typed reference
 * to its controller.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The loading view.</summary>
public sealed class LoadingUI : BaseUI
{
    private readonly LoadingUICtrl? ctrl;

    public LoadingUI(LoadingUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "LoadingUI";
    }

    public LoadingUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
