using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The big-win animation window (see <see cref="SpineRewardUI"/>).</summary>
public sealed class ComBigWinSpineUI : SpineRewardUI
{
    private readonly ComBigWinSpineUICtrl? ctrl;

    public ComBigWinSpineUI(ComBigWinSpineUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public ComBigWinSpineUICtrl? Ctrl => ctrl;

    protected override UiGraph? Holder => (uiComponent as ComBigwinSpine)?.holder;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "G007_getreward";
        config.assetName = "com_bigwin_spine";
        config.uiLayer = UILayer.Normal;
        config.isOpenAnim = false;
        config.isCloseAnim = false;
        config.isMask = true;
    }
}
