/*
 * Ties the rating view to its controller, which may be null, names it for the UI system and places
 * it on the normal layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The rating view.</summary>
public sealed class ComRatingUI : BaseUI
{
    private readonly ComRatingUICtrl? ctrl;

    public ComRatingUI(ComRatingUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComRatingUI";
    }

    public ComRatingUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
