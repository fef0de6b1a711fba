/*
 * Covers the two halves of the rating prompt: the level change that opens it and what its window
 * does with the stars. The trigger needs a level above openRatingNumber, the bare main screen and
 * a stored count of 0, and raises that count when it opens. The window tests skip the trigger
 * through OpenWindow. Thanks are read from the toast window: they follow a star rating, and for
 * five stars they wait until the player is back from the store page.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>The rating prompt: its once-per-installation trigger past the configured level, and its window.</summary>
public sealed class RatingTests : IDisposable
{
    private readonly MainScreenHost _h = new();

    /// <summary>
    /// The test class is created anew for each test, so every test starts with 5 as the level to
    /// pass unless it sets another.
    /// </summary>
    public RatingTests() => GlobalVOStatic.openRatingNumber = 5;

    public void Dispose()
    {
        _h.Dispose();
    }

    private static ComRatingUICtrl Ctrl => (ComRatingUICtrl)ModuleMgr.Instance.GetUICtrl("ComRatingUICtrl")!;
    private static ComRatingModel Model => ModuleMgr.Instance.GetModel<ComRatingModel>()!;
    /// <summary>
    /// Null if no toast window is open, which lets a test assert that nobody was thanked.
    /// </summary>
    private static string? ToastText => ((ComToastUICtrl)ModuleMgr.Instance.GetUICtrl("ComToastUICtrl")!).ui?.View?.title?.Text;

    private ComRatingUI OpenWindow()
    {
        Ctrl.OpenUI(null);
        _h.Seconds(0.5f);
        return Ctrl.ui ?? throw new InvalidOperationException("the rating window did not open");
    }

    [Fact]
    public void Passing_the_level_on_the_bare_main_screen_opens_the_prompt_once_per_installation()
    {
        // A precondition, not the subject: with anything else open the prompt would stay away for
        // the wrong reason. The message lists both stacks to show what is covering the screen.
        Assert.True(NewbieGuideMgr.Instance.IsOnMainUI(), string.Join(",", NewbieGuideMgr.Instance.NormalStack) + " / " + string.Join(",", NewbieGuideMgr.Instance.PopupStack));
        // The level must be passed, not just reached: 5 against a setting of 5 does nothing, while
        // 6 and above qualify.
        PlayerData.Instance.SetLevelId(5);
        Assert.Null(Ctrl.ui);

        UIMgr.OpenUI<ComSettingUICtrl>(null);                    // a pop-up is open: not now
        _h.Seconds(0.5f);
        PlayerData.Instance.SetLevelId(6);
        Assert.Null(Ctrl.ui);
        // An attempt blocked by the pop-up must not use up the one prompt, so the count stays 0
        // and level 7 can still open it.
        Assert.Equal(0, Model.TotalRatingCount);
        UIMgr.CloseUI("ComSettingUICtrl", null);
        _h.Seconds(0.5f);

        PlayerData.Instance.SetLevelId(7);
        var ui = Ctrl.ui;
        Assert.NotNull(ui);
        Assert.Equal(UILayer.Popup, ui.uiConfig.uiLayer);
        Assert.Equal(1, Model.TotalRatingCount);
        Assert.Equal(1, PrefsUtil.GetInt(ComRatingModel.TotalRatingCountKey, 0));

        _h.Seconds(0.5f);
        _h.ClickAccepted(ui.View!.btnClose);
        _h.Seconds(1f);
        // Level 8 qualifies and the screen is bare again, so only the count of 1 keeps the prompt
        // shut.
        PlayerData.Instance.SetLevelId(8);
        Assert.Null(Ctrl.ui);

        var restarted = new ComRatingModel();                      // what the next start reads
        restarted.Init();
        Assert.Equal(1, restarted.TotalRatingCount);
    }

    [Fact]
    public void A_configured_level_of_zero_never_prompts()
    {
        // Zero switches the prompt off. As a plain threshold it would let level 50 through.
        GlobalVOStatic.openRatingNumber = 0;
        PlayerData.Instance.SetLevelId(50);
        Assert.Null(Ctrl.ui);
        Assert.Equal(0, Model.TotalRatingCount);
    }

    [Fact]
    public void Closing_without_a_star_thanks_nobody_and_closing_after_a_star_thanks()
    {
        var ui = OpenWindow();
        Assert.Equal(0, ui.View!.state!.SelectedIndex);
        _h.ClickAccepted(ui.View.btnClose);
        Assert.Null(Ctrl.ui);
        Assert.Null(ToastText);

        _h.Seconds(1f);
        ui = OpenWindow();
        // Index 1 is the second star. Any star is enough for the thanks, even if the window is
        // then closed without submitting.
        _h.ClickAccepted(ui.View!.stars[1]);
        _h.ClickAccepted(ui.View.btnClose);
        Assert.Null(Ctrl.ui);
        Assert.Equal("Thank you for your rating!", ToastText);
    }

    [Fact]
    public void Five_then_three_stars_dims_the_last_two_and_submitting_thanks_and_closes()
    {
        var ui = OpenWindow();
        var stars = ui.View!.stars;
        _h.ClickAccepted(stars[4]);
        Assert.All(stars, s => Assert.True(s!.IsLit));
        Assert.Equal(1, ui.View.state!.SelectedIndex);
        // Index 2 is the third star, so the count drops from 5 to 3 and indexes 3 and 4 go dark.
        _h.ClickAccepted(stars[2]);
        Assert.Equal(new[] { true, true, true, false, false }, stars.Select(s => s!.IsLit));
        Assert.Equal(3, ui.StarCount);
        _h.Seconds(0.5f);
        Assert.Equal(0f, stars[4]!.GetChildAt(1).Alpha);            // a dimmed star shows unlit
        Assert.Equal(1f, stars[0]!.GetChildAt(1).Alpha);

        _h.ClickAccepted(ui.View.btnSubmit);
        Assert.Null(Ctrl.ui);
        Assert.Equal("Thank you for your rating!", ToastText);
    }

    [Fact]
    public void Five_stars_open_the_store_and_the_thanks_come_when_the_game_regains_focus()
    {
        var opened = new List<Uri>();
        // Takes the place of the real page opener, so the test records the address instead of
        // starting a browser. It is static, so the finally block clears it even if the window
        // fails to open.
        BaseChannel.WebPageOpener = opened.Add;
        ComRatingUI ui;
        try
        {
            ui = OpenWindow();
            _h.ClickAccepted(ui.View!.stars[4]);
            _h.ClickAccepted(ui.View.btnSubmit);
        }
        finally { BaseChannel.WebPageOpener = null; }
        // With five stars, submitting does not close the window. It stays open without a toast,
        // waiting for the player to come back.
        Assert.True(ui.IsAwaitingStoreReturn);
        Assert.Same(ui, Ctrl.ui);
        Assert.Equal(new[] { new Uri(BaseChannel.TestPage) }, opened);
        Assert.Null(ToastText);

        MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.FocusGained, true);
        _h.Seconds(0.2f);
        Assert.False(ui.IsAwaitingStoreReturn);
        Assert.Null(Ctrl.ui);
        Assert.Equal("Thank you for your rating!", ToastText);
    }
}
