/*
 * Clicks through the partner-game window and the timed offer on a GiftWindowHost, then checks the
 * model, the open windows and the main screen's apply button. The game bound in the model decides
 * which task the offer shows; a test binds it through the partner window or directly with
 * SetCrazyBindGameId. After an action the tests advance the host's clock with Seconds, so that
 * windows can open, close or count down before the result is read. xUnit builds a new instance,
 * and so a new host, for each test.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The partner-game window, the crazy-redeem offer and the two windows opening by themselves.</summary>
public sealed class CrazyRedeemTests : IDisposable
{
    private readonly GiftWindowHost _h = new();

    public CrazyRedeemTests()
    {
        // Game 1 gets two tasks so that the pick is tested too: the offer has to show task 1,
        // which has requireLevel 99, and not task 2.
        _h.Model.Load(GiftFixture.Games(), new[]
        {
            GiftFixture.Task(1, GiftTaskType.Diamond, game: 1, required: 100, requireLevel: 99),
            GiftFixture.Task(2, GiftTaskType.Diamond, game: 1, required: 500),
            GiftFixture.Task(5, GiftTaskType.Diamond, game: 2, required: 200, requireLevel: 99),
        }, Array.Empty<ProjectApp.Data.HeroSkinVO>());
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Looked up afresh at each read, so null is how a test sees that the window is not open.
    /// </summary>
    private ComBindGameUI? Bind => _h.Window<ComBindGameUI>("ComBindGameUI");
    private ComCrazyRedeemUI? Crazy => _h.Window<ComCrazyRedeemUI>("ComCrazyRedeemUI");

    /// <summary>
    /// Needs the partner window open with exactly one item for the game, since Single throws
    /// otherwise. The half second lets the window close before the caller looks again.
    /// </summary>
    private void Choose(int gameId)
    {
        var bind = Bind!;
        _h.Click(bind.Items.Single(i => i.GameId == gameId));
        _h.Click(bind.View!.confirmButton);
        _h.Seconds(0.5f);
    }

    [Fact]
    public void The_first_choice_opens_the_offer_which_starts_the_day_and_a_later_change_refreshes_it()
    {
        _h.Open("ComBindGameUICtrl");
        var bind = Bind!;
        // Page 0 is the first choice; the same window shows page 1 once a game is bound.
        Assert.Equal(0, bind.View!.page!.SelectedIndex);
        Assert.Equal(new[] { 2, 1 }, bind.Items.Select(i => i.GameId));
        Assert.Equal(2, bind.SelectedGameId);
        // Game 2 heads the list and is preselected, so its item is on page 1 and the other on page
        // 0.
        Assert.Equal(new[] { 1, 0 }, bind.Items.Select(i => i.page!.SelectedIndex));

        Choose(1);
        Assert.Null(Bind);
        var crazy = Crazy!;
        Assert.Equal(1, _h.Model.crazyBindGameId);
        // The offer runs for 86400 seconds, which is 24 hours and matches the countdown text
        // below.
        Assert.Equal(GiftFixture.Start + 86400, _h.Model.crazyRedeemEndTime);
        Assert.True(_h.Model.crazyRedeemShown);
        Assert.Equal(1, crazy.Task!.id);
        Assert.Equal("24:00:00", crazy.View!.countdown!.Text);
        Assert.Equal(1, _h.Screen.Main.btnApply!.page!.SelectedIndex);

        _h.Click(crazy.View.changeGameButton);
        _h.Seconds(0.5f);
        Assert.Equal(1, Bind!.View!.page!.SelectedIndex);
        Assert.Equal(1, Bind!.SelectedGameId);
        Choose(2);
        // The open offer is updated in place: same window, task 5 instead of 1, and an unchanged
        // end time, so changing the game does not restart the day.
        Assert.Same(crazy, Crazy);
        Assert.Equal(5, crazy.Task!.id);
        Assert.Equal(GiftFixture.Start + 86400, _h.Model.crazyRedeemEndTime);
    }

    [Fact]
    public void The_offer_closes_when_its_countdown_runs_out()
    {
        _h.Model.SetCrazyBindGameId(1);
        _h.Model.crazyRedeemEndTime = _h.Now + 3;
        _h.Open("ComCrazyRedeemUICtrl");
        Assert.NotNull(Crazy);
        // With 3 seconds to run, the offer is still open after 2 and gone after 3.5.
        _h.Seconds(2f);
        Assert.NotNull(Crazy);
        _h.Seconds(1.5f);
        Assert.Null(Crazy);
    }

    [Fact]
    public void Without_the_requirement_the_gift_button_closes_and_with_it_the_submission_leads_to_the_task_list()
    {
        _h.Model.SetCrazyBindGameId(1);
        _h.Open("ComCrazyRedeemUICtrl");
        Assert.Equal(0, Crazy!.View!.btnGift!.page!.SelectedIndex);
        _h.Click(Crazy!.View!.btnGift);
        _h.Seconds(1f);
        Assert.Null(Crazy);

        // 100 diamonds is exactly what task 1 requires, so reaching the amount is enough.
        _h.Player.SetDiamonds(100);
        _h.Open("ComCrazyRedeemUICtrl");
        Assert.Equal(1, Crazy!.View!.page!.SelectedIndex);
        _h.Click(Crazy!.View!.btnGift);
        _h.Seconds(1f);
        var confirm = _h.Window<ComGiftConfirmUI>("ComGiftConfirmUI")!;
        confirm.View!.account!.Text = "player";
        // Raised by hand, as typing would do, so that listeners get the account before the confirm
        // click.
        confirm.View.account.OnChanged.Call();
        _h.Click(confirm.View.confirmButton);
        _h.Seconds(1f);
        Assert.Null(Crazy);
        Assert.Equal(new[] { "Success!" }, _h.Toasts);
        Assert.NotNull(_h.Window<ComGiftUI>("ComGiftUI"));
        Assert.Equal(1, _h.Model.SelectedGameId);
        Assert.Equal(0, _h.Screen.Main.btnApply!.page!.SelectedIndex);
    }

    [Fact]
    public void Only_the_first_close_ever_marks_the_guide_flag()
    {
        _h.Model.SetCrazyBindGameId(1);
        Assert.True(PrefsFlagUtil.IsFirst(ComCrazyRedeemUI.FirstCrazyRedeemKey));
        _h.Open("ComCrazyRedeemUICtrl");
        _h.Click(Crazy!.View!.closeButton);
        _h.Seconds(0.5f);
        Assert.Null(Crazy);
        Assert.False(PrefsFlagUtil.IsFirst(ComCrazyRedeemUI.FirstCrazyRedeemKey));
    }

    [Fact]
    public void The_partner_window_comes_back_after_other_windows_close_until_a_game_is_bound()
    {
        _h.Open("ComGiftOrderUICtrl");
        UIMgr.CloseUI("ComGiftOrderUICtrl", null);
        _h.Seconds(1f);
        Assert.Null(Bind);

        // The same open and close brought nothing before; this preference is the only thing
        // changed between the two rounds.
        PrefsUtil.SetBool(PrefsKey.Player_isGetNoviceReward, true);
        _h.Open("ComGiftOrderUICtrl");
        UIMgr.CloseUI("ComGiftOrderUICtrl", null);
        _h.Seconds(1f);
        Assert.NotNull(Bind);

        // Closing the partner window itself must not bring it straight back.
        UIMgr.CloseUI("ComBindGameUICtrl", null);
        _h.Seconds(0.5f);
        Assert.Null(Bind);
    }

    [Fact]
    public void The_offer_opens_by_itself_once_per_run()
    {
        _h.Model.SetCrazyBindGameId(1);
        _h.Open("ComGiftOrderUICtrl");
        UIMgr.CloseUI("ComGiftOrderUICtrl", null);
        _h.Seconds(1f);
        Assert.NotNull(Crazy);
        UIMgr.CloseUI("ComCrazyRedeemUICtrl", null);
        _h.Seconds(0.5f);
        // Same steps as before with the game still bound, yet the offer stays away the second
        // time.
        _h.Open("ComGiftOrderUICtrl");
        UIMgr.CloseUI("ComGiftOrderUICtrl", null);
        _h.Seconds(1f);
        Assert.Null(Crazy);
    }
}
