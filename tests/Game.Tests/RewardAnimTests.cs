/*
 * Checks the order and timing of the reward windows and of the flights that credit a reward. The
 * clock moves only when a test calls Seconds, so each assertion looks at a known moment. Two tests
 * open an animation window and then a reward window, and expect the second to stay hidden until
 * the first has closed. The last one follows the callbacks of RewardFlight through restarts and a
 * lost holder.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

public sealed class RewardAnimTests
{
    [Fact]
    public void The_reward_window_waits_behind_the_box_animation_which_holds_while_time_is_paused()
    {
        using var w = new RewardWindows();
        UIMgr.OpenUI<ComRewardBoxSpineUICtrl>(SpineRewardType.RandomReward);
        UIMgr.OpenUI<ComGetRewardUICtrl>(null);
        var spineCtrl = RewardWindows.Ctrl<ComRewardBoxSpineUICtrl>("ComRewardBoxSpineUICtrl");
        var spine = spineCtrl.ui;
        // A second open with another reward type, while the window is showing, must keep the
        // running animation and not build a new one.
        UIMgr.OpenUI<ComRewardBoxSpineUICtrl>(SpineRewardType.BigWin);
        Assert.Same(spine, spineCtrl.ui);
        Assert.Equal("fx_lihe02", spine!.Skeleton!.SceneObject.Name);
        Assert.True(RewardWindows.IsOpen("ComRewardBoxSpineUI"));
        Assert.False(RewardWindows.IsOpen("ComGetRewardUI"));

        GamePlayCtrl.Pause();
        // Time spent paused must not count towards the end of the animation.
        w.Seconds(5f);
        Assert.True(RewardWindows.IsOpen("ComRewardBoxSpineUI"));
        GamePlayCtrl.Resume();

        float idle = EffectUtil.GetAnimationDuration(EffectPath.fx_lihe02, "idle");
        // Checks on both sides of the clip's end: 0.2 seconds before it the window is open, and
        // 0.2 seconds after it the window has closed. The margin absorbs rounding to whole frames.
        w.Seconds(idle - 0.2f);
        Assert.True(RewardWindows.IsOpen("ComRewardBoxSpineUI"));
        w.Seconds(0.4f);
        Assert.False(RewardWindows.IsOpen("ComRewardBoxSpineUI"));
        Assert.True(RewardWindows.IsOpen("ComGetRewardUI"));
        Assert.True(w.Errors.Count == 0, string.Join("\n", w.Errors));
    }

    [Fact]
    public void An_animation_without_its_clip_still_closes_so_the_flop_window_behind_it_shows()
    {
        using var w = new RewardWindows();
        // This description holds only a clip named "other", so the window finds no clip to wait
        // for and has to close by itself.
        EffectUtil.Register(EffectPath.fx_lihe01, "{\"skeleton\": \"fx_lihe01\", \"animations\": [{\"name\": \"other\", \"duration\": 1}]}");
        try
        {
            UIMgr.OpenUI<ComBigWinSpineUICtrl>(SpineRewardType.BigWin);
            UIMgr.OpenUI<ComGetBigWinUICtrl>(null);
            Assert.True(RewardWindows.IsOpen("ComBigWinSpineUI"));
            Assert.False(RewardWindows.IsOpen("ComGetBigWinUI"));
            w.Seconds(0.1f);
            Assert.False(RewardWindows.IsOpen("ComBigWinSpineUI"));
            Assert.True(RewardWindows.IsOpen("ComGetBigWinUI"));
            Assert.NotEmpty(w.Errors);
        }
        finally
        {
            // The effect cache is static, so the altered description would otherwise reach later
            // tests.
            EffectUtil.ClearCache();
            UIMgr.CloseUI("ComGetBigWinUICtrl", null);
        }
    }

    [Fact]
    public void Every_flight_credits_exactly_once_even_when_restarted_without_a_holder_or_with_its_holder_gone()
    {
        using var w = new RewardWindows();
        var paid = new List<string>();
        // Without a holder there is nothing to animate, and the callback runs before Fly returns.
        RewardFlight.Fly(null, RewardType.Diamond, CardRewardSlot.NormalReward, () => paid.Add("none"));
        Assert.Equal(new[] { "none" }, paid);

        RewardFlight.FlyToMain(RewardType.Gold, () => paid.Add("first"));
        w.Seconds(0.3f);
        // Restarting after 0.3 seconds credits the first flight at once, before the second one
        // ends.
        RewardFlight.FlyToMain(RewardType.Gold, () => paid.Add("second"));
        Assert.Equal(new[] { "none", "first" }, paid);
        w.Seconds(1f);
        Assert.Equal(new[] { "none", "first", "second" }, paid);

        var holder = (UiKit.UiComponent)UiKit.UiPackage.CreateObject("G001_main", "com_fly_currency")!;
        UIMgr.Existing!.GetLayerWindow(UILayer.Top)!.AddChild(holder);
        RewardFlight.Fly(holder, RewardType.Diamond, CardRewardSlot.CardReward_3, () => paid.Add("orphan"));
        w.Seconds(0.2f);
        // The holder goes while the flight is running; the credit must still arrive.
        holder.Dispose();
        w.Seconds(1.5f);
        Assert.Equal(new[] { "none", "first", "second", "orphan" }, paid);
        // The extra wait would reveal a late second credit.
        w.Seconds(2f);
        Assert.Equal(4, paid.Count);
        Assert.Equal(0, RewardFlight.PendingCount);
    }
}
