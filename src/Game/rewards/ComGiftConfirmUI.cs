/*
 * Passes one controller reference to BaseUI and keeps it under its own type, so Ctrl needs no cast
 * but can be null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The gift confirm view.</summary>
public sealed class ComGiftConfirmUI : BaseUI
{
    private readonly ComGiftConfirmUICtrl? ctrl;

    public ComGiftConfirmUI(ComGiftConfirmUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGiftConfirmUI";
    }

    public ComGiftConfirmUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
