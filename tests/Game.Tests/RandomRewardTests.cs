/*
 * Plays the random reward window from opening to payout. RewardWindows supplies the host, fixes
 * the kind weights and records adverts, and Open returns the window's UI for a test to click. A
 * claim closes the window at once, but the balance changes only when the reward flight lands about
 * a second later, so the tests read it before and after letting time pass. The free-claim count
 * lives in the model and in the stored preferences, and decides between the free and the video
 * button.
 */
using System.Globalization;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

public sealed class RandomRewardTests
{
    private static ComGetRewardUI Open(RewardWindows w)
    {
        UIMgr.OpenUI<ComGetRewardUICtrl>(null);
        w.Seconds(0.1f);
        var ui = RewardWindows.Ctrl<ComGetRewardUICtrl>("ComGetRewardUICtrl").ui;
        Assert.NotNull(ui);
        Assert.True(RewardWindows.IsOpen("ComGetRewardUI"));
        return ui;
    }

    private static ComGetRewardModel Model => ModuleMgr.Instance.GetModel<ComGetRewardModel>()!;

    /// <summary>
    /// A stored 0 means the free claims are used up and must stay 0; treating it like a missing
    /// value would hand out five new ones.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]   // nothing stored: the loaded table's value
    [InlineData(1, 1)]      // a stored count survives the tables
    [InlineData(0, 0)]
    public void The_free_count_default_comes_from_the_loaded_tables_unless_a_count_is_stored(int? stored, int expected)
    {
        using var h = new GameHost();   // puts the table value back afterwards
        // The count has to be stored before Init, which reads it.
        if (stored is int s) PrefsUtil.SetInt(ComGetRewardModel.FreeCountKey, s);
        var model = new ComGetRewardModel();
        model.Init();
        // Set after Init on purpose: a result of 5 can then only come from ConfigLoaded picking up
        // the table value.
        GlobalVOStatic.numberRewardFreeTimes = 5;
        model.ConfigLoaded();
        Assert.Equal(expected, model.GetFreeCount());
    }

    [Fact]
    public void Free_claims_pay_when_the_flight_lands_and_run_out_into_the_video_button()
    {
        using var w = new RewardWindows();
        w.Weights(100, 0, 0);
        // A single free claim is enough to see both states: this window offers the free button and
        // the next one the video button.
        Model.SetFreeCount(1);
        var ui = Open(w);
        Assert.Equal(RewardType.Diamond, ui.Kind);
        Assert.Equal(ComGetreward.ButtonFree, ui.View!.button!.SelectedIndex);
        Assert.Equal(UIUtil.FormatDouble(ui.Amount, DiamondRewardMgr.Instance.GetPrecision()), ui.View.amount!.ShownText.TrimStart('x'));
        double diamonds = PlayerData.Instance.GetDiamonds();

        w.Click(ui.View.btnFree);
        Assert.False(RewardWindows.IsOpen("ComGetRewardUI"));
        // The claim is used up at the click, in the model and in storage, while the diamonds are
        // still in flight.
        Assert.Equal(0, Model.GetFreeCount());
        Assert.Equal(0, PrefsUtil.GetInt(ComGetRewardModel.FreeCountKey, -1));
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        w.Seconds(0.5f);
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        // After 0.5 s the flight is still under way; at 1.1 s in total it has landed and paid, and
        // nothing is left pending.
        w.Seconds(0.6f);
        Assert.Equal(diamonds + ui.Amount, PlayerData.Instance.GetDiamonds(), 9);
        Assert.Equal(0, RewardFlight.PendingCount);

        var next = Open(w);
        Assert.NotSame(ui, next);
        Assert.Equal(ComGetreward.ButtonVideo, next.View!.button!.SelectedIndex);
        // With no claims left, a click on the free button must do nothing: the window stays open
        // and the count does not fall below 0.
        w.Click(next.View.btnFree);
        Assert.True(RewardWindows.IsOpen("ComGetRewardUI"));
        Assert.Equal(0, Model.GetFreeCount());
    }

    [Fact]
    public void A_video_not_shown_changes_nothing_and_a_watched_one_pays_the_whole_gold()
    {
        using var w = new RewardWindows();
        // Both amounts are 12.7, which leaves nothing to chance. The window shows x12.7, but the
        // payout below is 12: gold is paid in whole coins with the fraction dropped.
        using var tables = new RewardTables().Gold(RewardTables.GoldRow(1, 0, 0, 12.7f, 12.7f, 1));
        w.Weights(0, 100, 0);
        Model.SetFreeCount(0);
        var ui = Open(w);
        Assert.Equal(RewardType.Gold, ui.Kind);
        // Formatted with the current culture because the decimal separator shown depends on it.
        Assert.Equal("x" + 12.7.ToString("N1", CultureInfo.CurrentCulture), ui.View!.amount!.ShownText);
        float gold = PlayerData.Instance.GoldCoin;

        w.Click(ui.View.btnVideo);
        Assert.Equal(new[] { RewardAdverts.RandomRewardVideo }, w.Videos);
        Assert.True(RewardWindows.IsOpen("ComGetRewardUI"));
        // Two seconds is longer than a flight takes, so an unchanged balance proves that no payout
        // was started by the failed video.
        w.Seconds(2f);
        Assert.Equal(gold, PlayerData.Instance.GoldCoin);

        RewardWindows.VideosSucceed = true;
        w.Click(ui.View.btnVideo);
        Assert.False(RewardWindows.IsOpen("ComGetRewardUI"));
        Assert.Equal(gold, PlayerData.Instance.GoldCoin);
        w.Seconds(1.2f);
        Assert.Equal(gold + 12, PlayerData.Instance.GoldCoin);
        // A claim by video must not be followed by an interstitial as well; that advert belongs to
        // closing without a claim.
        Assert.Empty(w.Interstitials);
    }

    [Fact]
    public void Closing_pays_nothing_shows_the_interstitial_and_keeps_the_free_claims()
    {
        using var w = new RewardWindows();
        w.Weights(100, 0, 0);
        Model.SetFreeCount(2);
        var ui = Open(w);
        // The close text is held back at first and shows up within about a second, so it cannot be
        // clicked straight after opening.
        Assert.False(ui.View!.closeText!.Visible);
        w.Seconds(1.1f);
        Assert.True(ui.View.closeText.Visible);
        double diamonds = PlayerData.Instance.GetDiamonds();
        w.Click(ui.View.closeText);
        Assert.False(RewardWindows.IsOpen("ComGetRewardUI"));
        Assert.Equal(new[] { RewardAdverts.RandomRewardInterstitial }, w.Interstitials);
        w.Seconds(2f);
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        Assert.Equal(2, Model.GetFreeCount());
    }

    [Fact]
    public void Weights_of_zero_give_fragments_only_to_a_puzzle_that_takes_them_and_else_diamonds()
    {
        using var w = new RewardWindows();
        w.Weights(0, 0, 0);
        var ui = Open(w);
        // Whether some puzzle can take fragments depends on the loaded state, so both outcomes are
        // accepted. Fragments must name a puzzle and have an amount above zero; otherwise the
        // fallback is diamonds, with no puzzle and a logged error.
        if (ui.Kind == RewardType.Skin)
        {
            Assert.NotNull(ui.Puzzle);
            Assert.True(ui.Amount > 0);
            Assert.Equal(ComGetreward.KindSkin, ui.View!.kind!.SelectedIndex);
            return;
        }
        Assert.Equal(RewardType.Diamond, ui.Kind);
        Assert.Null(ui.Puzzle);
        Assert.Contains(w.Errors, e => e.Contains("No reward kind has a weight", StringComparison.Ordinal));
    }
}
