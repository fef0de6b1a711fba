/*
 * Keeps its controller under the concrete type as well as passing it to the base class, and places
 * itself on the Normal layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The big win spine view.</summary>
public sealed class ComBigWinSpineUI : BaseUI
{
    private readonly ComBigWinSpineUICtrl? ctrl;

    public ComBigWinSpineUI(ComBigWinSpineUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComBigWinSpineUI";
    }

    public ComBigWinSpineUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
