/*
 * Supplies the graph SpineRewardUI.OnOpen loads the animation into; Holder is null when the view
 * is not a ComBigwinSpine or has no graph as child 0.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The big-win animation window (see <see cref="SpineRewardUI"/>).</summary>
[UIView("G007_getreward", "com_bigwin_spine", UILayer.Normal, Mask = true)]
public sealed class ComBigWinSpineUI : SpineRewardUI
{
    public ComBigWinSpineUI(ComBigWinSpineUICtrl? ctrl) : base(ctrl) { }

    protected override UiGraph? Holder => (view as ComBigwinSpine)?.holder;
}
