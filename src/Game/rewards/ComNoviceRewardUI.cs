/*
 * Keeps the controller given at construction for the view's whole life; a null one is accepted, so
 * check Ctrl before using it.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The novice reward view.</summary>
public sealed class ComNoviceRewardUI : BaseUI
{
    private readonly ComNoviceRewardUICtrl? ctrl;

    public ComNoviceRewardUI(ComNoviceRewardUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComNoviceRewardUI";
    }

    public ComNoviceRewardUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
