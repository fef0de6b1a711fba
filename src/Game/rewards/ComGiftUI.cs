/*
 * Names the view in its constructor and leaves the layer choice, Normal, to OnInitConfig, which
 * writes into the config it receives.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The gift view.</summary>
public sealed class ComGiftUI : BaseUI
{
    private readonly ComGiftUICtrl? ctrl;

    public ComGiftUI(ComGiftUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGiftUI";
    }

    public ComGiftUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
