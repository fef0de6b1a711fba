/*
 * Sends UIOpened and UIDestroyed messages to NewbieGuideMgr and reads its decision from Current,
 * the window stacks and the steps recorded by the overlay. Init sets the exchange switch and then
 * builds the guides on a FakeGiftState. Stored step indexes are read while the guides are built,
 * so they must be in PrefsUtil before Init. The start conditions are tested when a window message
 * arrives, so they may still change after it.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>Which guide the manager starts, when, and from which stored step; the window stacks that decide it.</summary>
public sealed class NewbieGuideTests : IDisposable
{
    private readonly GameHost h = new();
    private readonly RecordingOverlayCtrl overlay = new();
    private readonly FakeGiftState gift = new();
    /// <summary>
    /// Each call of Init replaces this switch, and Dispose releases the last one.
    /// </summary>
    private ExchangeSwitch exchange = new(false);

    public NewbieGuideTests()
    {
        // Registered under the real overlay controller's name, so steps the manager opens end up
        // in overlay.Opened. New and Init are then called by hand, in that order.
        ModuleMgr.Instance.RegisterUICtrl(nameof(ComNewbieGuideUICtrl), overlay);
        overlay.New();
        overlay.Init();
    }

    private NewbieGuideMgr Mgr => NewbieGuideMgr.Instance;

    /// <summary>
    /// Disposes the previous switch before making the next, so two are never in force together, and
    /// sets it before the guides are built.
    /// </summary>
    private NewbieGuideMgr Init(bool exchangeOpen = false)
    {
        exchange.Dispose();
        exchange = new ExchangeSwitch(exchangeOpen);
        Mgr.InitGuides(gift);
        return Mgr;
    }

    /// <summary>
    /// Sends the message a window would cause, without opening one; the manager learns of windows
    /// from these messages.
    /// </summary>
    private static void Open(BaseUI ui) => AppDispatcher.Instance.Dispatch(AppMsg.UIOpened, ui);

    private static void Close(BaseUI ui) => AppDispatcher.Instance.Dispatch(AppMsg.UIDestroyed, ui);

    /// <summary>
    /// The manager recognises the main screen by this name on the Normal layer.
    /// </summary>
    private static readonly FakeWindow Main = new("ComMainUI", UILayer.Normal);

    public void Dispose()
    {
        exchange.Dispose();
        h.Dispose();
    }

    // Gift state: expired, novice reward taken, bound game, offer active, offer shown; which guide starts on the main screen.
    public static TheoryData<bool, bool, bool, bool, bool, bool, string?> StartCases => new()
    {
        { false, false, false, false, false, false, "GameGuide" },  // exchange off: the game guide at once
        { false, true, false, false, false, false, "GameGuide" },
        { true, true, false, false, false, false, "GiftGuide" },    // offer over: the gift guide first
        { true, false, false, false, false, false, null },          // gift guide waits for the offer's end
        { true, false, true, true, false, false, "GameGuide" },     // novice reward, bound game, offer not active
        { true, false, true, true, true, false, null },             // offer still running and not yet shown
        { true, false, true, true, true, true, "GameGuide" },       // ...or shown in this run
        { true, false, false, true, false, false, null },           // novice reward not taken
        { true, false, true, false, false, false, null },           // no bound game
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void The_first_unfinished_guide_whose_start_test_holds_starts(bool exchangeOn, bool expired, bool noviceTaken, bool bound, bool active, bool shown, string? started)
    {
        // The offer has four separate flags, so a row can describe one that is neither active nor
        // expired.
        PrefsUtil.SetBool(GameGuide.NoviceRewardKey, noviceTaken);
        gift.IsCrazyRedeemExpired = expired;
        gift.HasCrazyBindGame = bound;
        gift.IsCrazyRedeemActive = active;
        gift.CrazyRedeemShown = shown;
        var mgr = Init(exchangeOn);

        Open(Main);

        Assert.Equal(started, mgr.Current?.GetType().Name);
        Assert.Equal(started is null ? 0 : 1, overlay.Opened.Count);
        // The overlay must receive the manager's own step object, not just a step of the right
        // type.
        if (started is not null) Assert.Same(mgr.Current!.CurrentStep, overlay.Opened[0]);
    }

    // Stored gift index, stored game index; the guide that starts next.
    [Theory]
    [InlineData(0, 0, "GiftGuide", 0)]
    [InlineData(5, 0, "GameGuide", 0)]
    [InlineData(5, 1, null, -1)]
    [InlineData(-3, 0, "GiftGuide", 0)]
    public void Stored_step_indexes_decide_where_the_guides_resume(int giftStep, int gameStep, string? started, int stepIndex)
    {
        // Must be stored before Init. The gift guide has five steps and the game guide is done at
        // 1, so 5 and 1 leave nothing to start and the current index is -1. A negative index such
        // as -3 is treated as 0.
        PrefsUtil.SetInt(GiftGuide.SaveKeyName, giftStep);
        PrefsUtil.SetInt(GameGuide.SaveKeyName, gameStep);
        gift.IsCrazyRedeemExpired = true;
        var mgr = Init(true);
        // Setting these after Init works because the game guide's start test runs when the main
        // window opens.
        PrefsUtil.SetBool(GameGuide.NoviceRewardKey, true);
        gift.HasCrazyBindGame = true;

        Open(Main);

        Assert.Equal(started, mgr.Current?.GetType().Name);
        Assert.Equal(stepIndex, mgr.GetCurrentStepIndex());
        Assert.Equal(started is null, mgr.AllGuidesFinished());
    }

    [Fact]
    public void An_interrupted_gift_guide_starts_again_at_its_first_step()
    {
        gift.IsCrazyRedeemExpired = true;
        var mgr = Init(true);
        Open(Main);
        var guide = mgr.Gift!;
        // Two of the five steps are done, yet nothing is stored, so building the guides again
        // begins at step 0.
        guide.FinishStep();
        guide.FinishStep();
        Assert.Equal(2, guide.stepIndex);
        Assert.False(PrefsUtil.HasKey(GiftGuide.SaveKeyName));

        mgr.InitGuides(gift);

        Assert.Equal(0, mgr.Gift!.stepIndex);
    }

    [Fact]
    public void Only_the_last_gift_step_saves_and_the_finished_guide_is_announced_once()
    {
        gift.IsCrazyRedeemExpired = true;
        var mgr = Init(true);
        int finished = 0;
        Action<object?> onFinished = _ => finished++;
        GameDispatcher.Instance.AddListener(GameMsg.GuideFinished, onFinished);
        Open(Main);
        var guide = mgr.Gift!;
        // Four of the five steps are finished here, and the stored index must still be missing or
        // 0.
        for (int i = 0; i < 4; i++) guide.FinishStep();
        Assert.Equal(0, PrefsUtil.GetInt(GiftGuide.SaveKeyName, 0));

        // The first call finishes the fifth step and the guide. The second meets a finished guide
        // and must do nothing: the stored index stays 5, the message is sent once, and the overlay
        // is closed five times, once for each step.
        guide.FinishStep();
        guide.FinishStep();

        Assert.Equal(5, PrefsUtil.GetInt(GiftGuide.SaveKeyName, 0));
        Assert.True(guide.IsFinished);
        Assert.Equal(1, finished);
        Assert.Null(mgr.Current);
        Assert.Equal(5, overlay.Closes);
        GameDispatcher.Instance.RemoveListener(GameMsg.GuideFinished, onFinished);
    }

    [Fact]
    public void A_late_listener_of_a_finished_step_does_not_finish_the_next_one()
    {
        gift.IsCrazyRedeemExpired = true;
        var mgr = Init(true);
        Open(Main);
        var guide = mgr.Gift!;
        var first = guide.Steps[0];

        // Passing the step ties the call to it. After the first call the index is 1, so the same
        // step no longer matches the current one and the repeat is ignored.
        guide.FinishStep(first);
        guide.FinishStep(first);

        Assert.Equal(1, guide.stepIndex);
    }

    [Fact]
    public void The_gift_guide_waits_for_the_main_screen_to_stand_alone()
    {
        gift.IsCrazyRedeemExpired = true;
        var mgr = Init(true);
        var popup = new FakeWindow("ComToastUI", UILayer.Tips);
        var second = new FakeWindow("ComGiftUI", UILayer.Normal);

        Open(Main);
        Assert.True(mgr.IsOnMainUI());
        // Opening the main window has already started the guide. Forbidding guides and clearing
        // the recorder lets the rest of the test see just what the later messages cause.
        mgr.SetForbidGuide(true);
        mgr.Gift!.stepIndex = 0;
        overlay.Opened.Clear();

        Open(popup);
        Open(second);
        mgr.SetForbidGuide(false);
        // Closing the popup is not enough, because ComGiftUI still lies above the main window.
        Close(popup);
        Assert.False(mgr.IsOnMainUI());
        Assert.Equal("ComGiftUI", mgr.GetTopUIName());
        Assert.Empty(overlay.Opened);

        Close(second);

        Assert.True(mgr.IsOnMainUI());
        Assert.Single(overlay.Opened);
    }

    [Theory]
    [InlineData(UILayer.Top)]
    [InlineData(UILayer.Highest)]
    [InlineData(UILayer.Loading)]
    public void Windows_on_other_layers_neither_change_the_stacks_nor_start_a_guide(UILayer layer)
    {
        var mgr = Init(false);
        var other = new FakeWindow("Other", layer);

        // The second close has no matching open and must be ignored too.
        Open(other);
        Close(other);
        Close(other);

        Assert.Empty(mgr.NormalStack);
        Assert.Empty(mgr.PopupStack);
        Assert.Empty(overlay.Opened);
        Assert.Null(mgr.Current);
    }

    [Fact]
    public void Closing_on_an_empty_stack_is_ignored()
    {
        var mgr = Init(false);
        mgr.SetForbidGuide(true);

        // A close without an open must leave no trace: the open that follows still has to give a
        // stack of exactly one.
        Close(Main);
        Open(Main);

        Assert.Single(mgr.NormalStack);
        Assert.Contains(h.AllMessages, m => m == "is In IsForbidGuide state, can not guide");
        Assert.Empty(overlay.Opened);
    }

    [Fact]
    public void With_guiding_switched_off_no_guide_starts_and_the_game_guide_is_stored_as_done()
    {
        // The gift guide's start condition is met below, so this flag alone is what keeps it from
        // starting.
        GlobalVOStatic.openNewbieGuide = false;
        gift.IsCrazyRedeemExpired = true;
        var mgr = Init(true);

        Open(Main);

        Assert.Empty(overlay.Opened);
        Assert.Null(mgr.Current);
        // 1 is the game guide's stored value for done. The gift guide's index is left at 0.
        Assert.Equal(1, PrefsUtil.GetInt(GameGuide.SaveKeyName, 0));
        Assert.True(GameModel.IsGameGuideDone);
        Assert.Equal(0, PrefsUtil.GetInt(GiftGuide.SaveKeyName, 0));
    }

    // Chain length at a release while the game guide waits (exchange on, no bound game): it keeps waiting.
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(2)]
    public void A_merge_before_the_game_guide_could_start_leaves_it_to_start_once_its_test_holds(int length)
    {
        var mgr = Init(true);
        Open(Main);
        Assert.Null(mgr.Current);

        // The message carries the chain length. While the guide is still waiting, none of the
        // lengths may finish it or store it as done.
        GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, length);

        Assert.False(mgr.Game!.IsFinished);
        Assert.Equal(0, PrefsUtil.GetInt(GameGuide.SaveKeyName, 0));
        Assert.False(GameModel.IsGameGuideDone);

        // Meeting the conditions starts nothing by itself. The manager tests them again on a
        // window message, so a popup is opened and closed to cause one.
        PrefsUtil.SetBool(GameGuide.NoviceRewardKey, true);
        gift.HasCrazyBindGame = true;
        var popup = new FakeWindow("ComBindGameUI", UILayer.Popup);
        Open(popup);
        Close(popup);

        Assert.IsType<GameGuide>(mgr.Current);
        Assert.NotEmpty(overlay.Opened);
        // The number of openings is left open, but each must show the step that is current.
        Assert.All(overlay.Opened, s => Assert.Same(mgr.Game.CurrentStep, s));
    }

    [Fact]
    public void A_merge_while_the_game_step_runs_is_left_to_the_step()
    {
        var mgr = Init(false);
        Open(Main);
        Assert.IsType<GameGuide>(mgr.Current);

        // The guide is running this time, and the message alone must not mark it finished, even
        // for a chain of 3.
        GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, 3);

        Assert.False(mgr.Game!.IsFinished);
    }
}
