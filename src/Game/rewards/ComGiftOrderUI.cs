/*
 * Fixes the view's name at construction and its layer in the config hook; the controller is
 * readonly, so a view never changes owner.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The gift order view.</summary>
public sealed class ComGiftOrderUI : BaseUI
{
    private readonly ComGiftOrderUICtrl? ctrl;

    public ComGiftOrderUI(ComGiftOrderUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGiftOrderUI";
    }

    public ComGiftOrderUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
