/*
 * Configures a view on the Normal layer by writing to the passed UIConfig; its controller is set
 * once in the constructor and may be null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The reward box spine view.</summary>
public sealed class ComRewardBoxSpineUI : BaseUI
{
    private readonly ComRewardBoxSpineUICtrl? ctrl;

    public ComRewardBoxSpineUI(ComRewardBoxSpineUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComRewardBoxSpineUI";
    }

    public ComRewardBoxSpineUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
