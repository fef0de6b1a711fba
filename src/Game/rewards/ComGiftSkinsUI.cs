/*
 * Stores the controller twice, in BaseUI and in a typed readonly field, so callers of Ctrl must
 * handle null but need no cast.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The gift skins view.</summary>
public sealed class ComGiftSkinsUI : BaseUI
{
    private readonly ComGiftSkinsUICtrl? ctrl;

    public ComGiftSkinsUI(ComGiftSkinsUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGiftSkinsUI";
    }

    public ComGiftSkinsUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
