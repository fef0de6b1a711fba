/*
 * Takes boxes from the level bar of a main screen host and drives them through RefreshUI. Setting
 * the claimable state starts a shake; when that ends, the pop-ups open, Claimed fires and the box
 * turns to its opened state. The clock moves only through Seconds, so a test can look at a box
 * before, during and after the shake.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>One reward box of the level bar: its pictures by state and the claim that opens the big-win pop-ups.</summary>
public sealed class RewardBoxTests
{
    [Theory]
    [InlineData(RewardBoxState.UnReach, ComRewardbox.ClosedIcon)]
    [InlineData(RewardBoxState.CanGet, ComRewardbox.ClosedIcon)]
    [InlineData(RewardBoxState.HasGet, ComRewardbox.OpenedIcon)]
    public void A_state_shows_its_picture_page_and_the_level_id(RewardBoxState state, string iconName)
    {
        using var h = new MainScreenHost();
        var box = h.Main.comGrowup!.boxes[1]!;
        box.RefreshUI(7, state);
        Assert.Equal("7", box.title!.Text);
        Assert.Equal(UIHelper.GetItemURL("A000_common", iconName), box.icon!.Url);
        // The page index is the numeric value of the state, so the order of the enum and of the
        // authored pages must agree.
        Assert.Equal((int)state, box.state!.SelectedIndex);
        Assert.Equal(state, box.State);
    }

    [Fact]
    public void An_unknown_state_changes_only_the_text()
    {
        using var h = new MainScreenHost();
        var box = h.Main.comGrowup!.boxes[0]!;
        box.RefreshUI(3, RewardBoxState.HasGet);
        string? url = box.icon!.Url;
        // The cast gives a value the box does not know: the text goes from 3 to 9, while picture
        // and state stay as they were.
        box.RefreshUI(9, (RewardBoxState)7);
        Assert.Equal("9", box.title!.Text);
        Assert.Equal(url, box.icon.Url);
        Assert.Equal(RewardBoxState.HasGet, box.State);
    }

    [Fact]
    public void A_claimed_box_shakes_then_opens_the_big_win_pop_ups_and_turns_opened()
    {
        using var h = new MainScreenHost();
        var box = h.Main.comGrowup!.boxes[2]!;
        int claimed = 0;
        box.Claimed += () => claimed++;
        // Drops windows opened while the screen was built, so the positions compared below belong
        // to this claim.
        h.Opened.Clear();
        box.RefreshUI(4, RewardBoxState.CanGet);
        h.Seconds(0.2f);
        Assert.True(box.icon!.Rotation > 1f, "the box does not shake");
        Assert.DoesNotContain("ComBigWinSpineUI", h.Opened);

        // Brings the total to 1.1 seconds, past the end of the shake.
        h.Seconds(0.9f);
        Assert.False(box.IsShaking);
        Assert.Equal(0f, box.icon.Rotation, 3);
        Assert.Equal(RewardBoxState.HasGet, box.State);
        Assert.Equal("4", box.title!.Text);
        Assert.Equal(1, claimed);
        int spine = h.Opened.IndexOf("ComBigWinSpineUI"), reward = h.Opened.IndexOf("ComGetBigWinUI");
        Assert.True(spine >= 0, "the big-win animation did not open");
        // The reward window may still be waiting behind the animation, giving index -1; if it has
        // opened, it must come later in the list.
        Assert.True(reward < 0 || reward > spine, "the big-win reward opened before its animation");
        // The controller already holds its window even if that is not shown yet, which proves the
        // reward was requested.
        Assert.NotNull((ModuleMgr.Instance.GetUICtrl("ComGetBigWinUICtrl") as ComGetBigWinUICtrl)?.ui);
    }

    [Fact]
    public void A_refresh_during_the_shake_finishes_the_claim_first()
    {
        using var h = new MainScreenHost();
        var box = h.Main.comGrowup!.boxes[0]!;
        box.RefreshUI(2, RewardBoxState.CanGet);
        h.Seconds(0.3f);
        // The refresh comes in mid-shake. The pending claim must open its pop-ups first, and the
        // new state must then stand instead of being overwritten by the opened one.
        box.RefreshUI(6, RewardBoxState.UnReach);
        Assert.Contains("ComBigWinSpineUI", h.Opened);
        Assert.Equal(RewardBoxState.UnReach, box.State);
        Assert.Equal("6", box.title!.Text);
        Assert.False(box.IsShaking);
    }
}
