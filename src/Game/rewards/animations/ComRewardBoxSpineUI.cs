/*
 * Shows on the Popup layer and gives SpineRewardUI its animation graph; a view of another type
 * yields a null Holder instead of a cast exception.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The reward-box animation window (see <see cref="SpineRewardUI"/>).</summary>
[UIView("G007_getreward", "com_reward_box_spine", UILayer.Popup, Mask = true)]
public sealed class ComRewardBoxSpineUI : SpineRewardUI
{
    public ComRewardBoxSpineUI(ComRewardBoxSpineUICtrl? ctrl) : base(ctrl) { }

    protected override UiGraph? Holder => (view as ComRewardBoxSpine)?.holder;
}
