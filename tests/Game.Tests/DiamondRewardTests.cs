/*
 * Drives the three diamond reward windows through clicks and checks what they pay, which adverts
 * they ask for and how they queue. The first two tests share one table of windows, and Open brings
 * a window up through its controller's name. A payment arrives some time after the click that
 * earns it, so the balance is read once right after the click and again after 1.2 seconds.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

public sealed class DiamondRewardTests
{
    public static TheoryData<string, string, int, int, int, int> Windows => new()
    {
        // controller, window, video slot, interstitial, paid by the close text, paid by a video (times the amount)
        { "ComProgressDiamondUICtrl", "ComProgressDiamondUI", RewardAdverts.ProgressDiamondVideo, RewardAdverts.ProgressDiamondInterstitial, 1, 10 },
        { "ComGetLimitDiamondUICtrl", "ComGetLimitDiamondUI", RewardAdverts.LimitDiamondVideo, RewardAdverts.LimitDiamondInterstitial, 0, 1 },
        { "ComGetExtraDiamondUICtrl", "ComGetExtraDiamondUI", RewardAdverts.ExtraDiamondVideo, RewardAdverts.ExtraDiamondInterstitial, 0, 1 },
    };

    /// <summary>
    /// Takes the controller's name to open and the window's name to look up. The short step lets
    /// the window come up; a missing window or one of another type turns into null and fails here,
    /// not later in the test.
    /// </summary>
    private static DiamondRewardUI Open(RewardWindows w, string ctrl, string window)
    {
        UIMgr.OpenUI(ctrl, null);
        w.Seconds(0.1f);
        var ui = UIMgr.Existing!.GetDynamicUI(window) as DiamondRewardUI;
        Assert.NotNull(ui);
        Assert.NotNull(ui.Reward);
        return ui;
    }

    /// <summary>
    /// The progress window offers its video on btnVideo2, the other two on btnVideo.
    /// </summary>
    private static UiKit.UiButton VideoButton(DiamondRewardUI ui) =>
        (ui is ComProgressDiamondUI ? ui.Reward!.btnVideo2 : ui.Reward!.btnVideo)!;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_close_text_pays_only_the_progress_diamonds_and_shows_the_window_interstitial(string ctrl, string window, int video, int interstitial, int onClose, int onVideo)
    {
        using var w = new RewardWindows();
        var ui = Open(w, ctrl, window);
        Assert.Equal(ComGetreward.KindDiamond, ui.Reward!.kind!.SelectedIndex);
        string shown = UIUtil.FormatDouble(ui.Amount, DiamondRewardMgr.Instance.GetPrecision());
        Assert.Equal("x" + shown, ui.Reward.amount!.ShownText);
        // Ten times the drawn amount in decimal: a binary product (0.57 * 10 is 5.699999999999999) would show a cent less.
        if (onVideo == 10) Assert.Equal(UIUtil.FormatDouble((double)((decimal)ui.Amount * 10), DiamondRewardMgr.Instance.GetPrecision()), ui.Reward.btnVideo2!.Title);
        double diamonds = PlayerData.Instance.GetDiamonds();
        w.Click(ui.Reward.closeText);
        Assert.True(!RewardWindows.IsOpen(window), string.Join("\n", w.Errors));
        Assert.Equal(new[] { interstitial }, w.Interstitials);
        // The window is already closed, yet nothing has been credited; the amount comes while time
        // is stepped.
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        w.Seconds(1.2f);
        // onClose is 1 for the progress window and 0 for the others, whose balance must stay put.
        // The expected sum is binary, hence the comparison to 9 decimals.
        Assert.Equal(diamonds + onClose * ui.Amount, PlayerData.Instance.GetDiamonds(), 9);
        Assert.Empty(w.Videos);
        // The shared table feeds every column to both theories; this one has no use for the video
        // slot.
        _ = video;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_watched_video_pays_its_multiple_and_a_refused_one_nothing(string ctrl, string window, int video, int interstitial, int onClose, int onVideo)
    {
        using var w = new RewardWindows();
        var ui = Open(w, ctrl, window);
        double diamonds = PlayerData.Instance.GetDiamonds();
        // VideosSucceed is not set yet, so this video is refused: the request is recorded, but the
        // window stays open and pays nothing. The same button must then work a second time.
        w.Click(VideoButton(ui));
        Assert.True(RewardWindows.IsOpen(window));
        w.Seconds(1.2f);
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());

        RewardWindows.VideosSucceed = true;
        w.Click(VideoButton(ui));
        Assert.False(RewardWindows.IsOpen(window));
        Assert.Equal(new[] { video, video }, w.Videos);
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        w.Seconds(1.2f);
        // The multiple replaces the plain amount and is not added to it: an amount of 0.57 in the
        // progress window pays 5.70, not 6.27.
        Assert.Equal(diamonds + onVideo * ui.Amount, PlayerData.Instance.GetDiamonds(), 9);
        Assert.Empty(w.Interstitials);
        _ = (interstitial, onClose);
    }

    /// <summary>
    /// Opens three windows at once, closes the waiting second before the visible first, and expects
    /// the third to come up next.
    /// </summary>
    [Fact]
    public void Queued_windows_show_one_at_a_time_and_a_window_closed_while_waiting_never_shows()
    {
        using var w = new RewardWindows();
        UIMgr.OpenUI<ComProgressDiamondUICtrl>(null);
        UIMgr.OpenUI<ComGetLimitDiamondUICtrl>(null);
        UIMgr.OpenUI<ComGetExtraDiamondUICtrl>(null);
        w.Seconds(0.1f);
        Assert.True(RewardWindows.IsOpen("ComProgressDiamondUI"));
        Assert.False(RewardWindows.IsOpen("ComGetLimitDiamondUI"));
        UIMgr.CloseUI("ComGetLimitDiamondUICtrl", null);
        UIMgr.CloseUI("ComProgressDiamondUICtrl", null);
        w.Seconds(0.1f);
        Assert.False(RewardWindows.IsOpen("ComGetLimitDiamondUI"));
        Assert.True(RewardWindows.IsOpen("ComGetExtraDiamondUI"));
        UIMgr.CloseUI("ComGetExtraDiamondUICtrl", null);
        // With the queue empty again, the next window opens at once, without a time step.
        Assert.Equal(0, UIMgr.Existing!.UISequenceCount);
        UIMgr.OpenUI<ComGetLimitDiamondUICtrl>(null);
        Assert.True(RewardWindows.IsOpen("ComGetLimitDiamondUI"));
    }
}
