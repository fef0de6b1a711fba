/*
 * Plays the guide's connect exercise on its five-by-one board and checks what follows a miss, a
 * full chain and a chain drawn off the board. The constructor sets up a stored board, the overlay
 * and the guide, and starts the step; tests then draw paths or post the connect messages by hand
 * and advance time. Results arrive through timers, so most checks stand just before and just after
 * an expected moment. Gold is recorded with its time by a listener that Dispose removes.
 */
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The five-tile connect exercise on the 5 by 1 practice board, with the real overlay.</summary>
public sealed class ConnectGuideTests : IDisposable
{
    /// <summary>
    /// No row consists of equal numbers, so the stored board can't be confused with the practice
    /// board of five 1s when it is given back.
    /// </summary>
    private static readonly int[,] Stored =
    {
        { 1, 2, 3, 4, 5 },
        { 2, 3, 4, 5, 1 },
        { 3, 4, 5, 1, 2 },
        { 4, 5, 1, 2, 3 },
        { 5, 1, 2, 3, 4 },
    };

    private readonly BoardFixture f;
    private readonly ConnectExerciseGuide guide;
    private readonly ConnectGuideStep step;
    private readonly List<(float Time, MergeGoldData Data)> gold = new();
    private readonly Action<object?> onGold;

    public ConnectGuideTests()
    {
        f = new BoardFixture(Stored, exchange: true, package: true);
        GuidePackages.Load("G012_beginnerguide");
        BeginnerGuideBinder.BindAll();
        var ctrl = new ComNewbieGuideUICtrl();
        ModuleMgr.Instance.RegisterUICtrl(nameof(ComNewbieGuideUICtrl), ctrl);
        ctrl.New();
        ctrl.Init();
        onGold = arg => { if (arg is MergeGoldData d) gold.Add((f.Now, d)); };
        GameDispatcher.Instance.AddListener(GameMsg.MergeGold, onGold);
        // The practice board is put up before the guide's first step starts, so the step begins on
        // it.
        f.Grid.ShowGuideBoard5x1();
        guide = new ConnectExerciseGuide();
        step = (ConnectGuideStep)guide.Steps[0];
        guide.StartStep();
        f.Step(2);
    }

    /// <summary>
    /// The listener and the overlay go before the fixture, while the game they belong to still
    /// exists.
    /// </summary>
    public void Dispose()
    {
        GameDispatcher.Instance.RemoveListener(GameMsg.MergeGold, onGold);
        UIMgr.CloseUI<ComNewbieGuideUICtrl>(null);
        f.Dispose();
    }

    private ComGuideGame1 Page => step.view!.game1!;

    /// <summary>
    /// True for an untouched practice board: five by one, all 2s. The size is checked first, so the
    /// loop reads cells only on a board of that size.
    /// </summary>
    private bool PracticeBoardFresh()
    {
        var m = f.Model;
        if (m.width != 5 || m.height != 1) return false;
        for (int x = 0; x < 5; x++) if (m.grid[x, 0].power != 1) return false;
        return true;
    }

    [Fact]
    public void The_exercise_shows_page_five_on_the_top_layer()
    {
        var overlay = (ComNewbieGuideUI)UIMgr.Existing!.GetDynamicUI("ComNewbieGuideUI")!;
        Assert.Same(step, overlay.Step);
        Assert.Equal(5, overlay.View!.page!.SelectedIndex);
        Assert.Same(UIMgr.Existing.GetLayerWindow(UILayer.Top), overlay.uiComponent!.Parent);
        Assert.True(Page.IsShown);
        Assert.False(overlay.View.game2!.IsShown);
    }

    [Fact]
    public void Every_page_of_the_overlay_binds_what_its_steps_use()
    {
        var v = step.view!;
        Assert.Equal(7, v.page!.PageCount);
        GuidePage[] masked = { v.gift1!, v.gift2!, v.gift3!, v.gift4!, v.gift5! };
        foreach (var page in masked)
        {
            Assert.NotNull(page.mask?.hole);
            Assert.NotNull(page.mask!.touchArea);
        }
        Assert.IsType<ComMaskApply>(v.gift1!.mask);
        Assert.IsType<ComMaskColseapply>(v.gift5!.mask);
        Assert.All(new GuidePage[] { v.gift1, v.gift2!, v.gift3!, v.gift5 }, p => Assert.NotNull(p.finger?.tap));
        Assert.All(new GuidePage[] { v.gift2!, v.gift3!, v.gift4! }, p => Assert.NotNull(p.touchArea));
        Assert.All(new GuidePage[] { v.game1!, v.game2! }, p => Assert.NotNull(p.hintTransition));
        Assert.NotNull(UiPackage.CreateObjectFromUrl(NoviceRewardView.URL) as NoviceRewardView);
    }

    // Tiles drawn before the release, and the reset delay that follows.
    [Theory]
    [InlineData(4, 1.1f)]
    [InlineData(1, 0.5f)]
    [InlineData(0, 0.3f)]
    public void A_miss_resets_the_practice_board_once_its_settlement_has_played(int tiles, float delay)
    {
        // With no tiles there is no path to draw, so the start and a release with a count of 0 are
        // posted directly.
        if (tiles == 0)
        {
            GameDispatcher.Instance.Dispatch(GameMsg.ConnectStart, null);
            GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, 0);
        }
        else f.Draw(Enumerable.Range(0, tiles).Select(x => (x, 0)).ToArray());
        Assert.False(Page.hint!.Visible);

        // Together the two waits bracket the reset: 0.08 s before the delay nothing has happened,
        // 0.04 s after it the board is back. For four tiles that is 1.02 s and 1.14 s.
        f.Seconds(delay - 0.08f);
        Assert.False(Page.hint.Visible);
        // One tile or none changes nothing on the board, so it looks fresh all along; four tiles
        // have merged by now.
        if (tiles > 1) Assert.False(PracticeBoardFresh());

        f.Seconds(0.12f);
        Assert.True(Page.hint.Visible);
        Assert.True(Page.hintTransition!.Playing);
        Assert.True(PracticeBoardFresh());
        // A miss leaves the guide on the same step, still waiting for the full chain.
        Assert.Equal(0, guide.stepIndex);
        Assert.True(step.IsListening);
    }

    [Fact]
    public void A_chain_of_five_pays_gold_then_score_finishes_the_step_and_gives_the_stored_board_back()
    {
        f.Draw((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));
        // The step stops listening at the release itself, before gold and score arrive, so another
        // release can't pay twice.
        Assert.False(step.IsListening);
        float released = f.Now;

        // The board's own merge gold comes with its settlement; the exercise's follows 0.5 s after the release.
        f.Seconds(0.6f);
        // The time filter leaves out the board's own gold, which arrives earlier; the 0.02 s
        // allows for frame steps.
        var paid = Assert.Single(gold, g => g.Time - released >= ConnectGuideStep.GoldDelay - 0.02f);
        Assert.InRange(paid.Time - released, ConnectGuideStep.GoldDelay - 0.02f, ConnectGuideStep.GoldDelay + 0.03f);
        Assert.Equal(5 * GameModel.MergeRewardGold, paid.Data.count);

        f.Seconds(0.25f);
        // 0.85 s after the release the step is still running; the next wait reaches 1.05 s, by
        // when the score is in and the step is finished.
        int before = PlayerData.Instance.TotalScore;
        Assert.Equal(0, guide.stepIndex);
        f.Seconds(0.2f);

        Assert.Equal(before + ConnectGuideStep.Score, PlayerData.Instance.TotalScore);
        Assert.True(guide.IsFinished);
        Assert.Equal(1, PrefsUtil.GetInt(GameGuide.SaveKeyName, 0));
        Assert.Null(UIMgr.Existing!.GetDynamicUI("ComNewbieGuideUI"));
        Assert.False(f.Model.IsGuideBoard);
        Assert.Equal(Stored, f.Rows());

        // Later releases no longer reach the step.
        GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, 3);
        // Longer than the longest reset delay of 1.1 s, so a reset caused by that release would
        // show by now.
        f.Seconds(1.5f);
        Assert.Equal(Stored, f.Rows());
    }

    // The cells beside the 5 by 1 board hold no tile: a chain over them is no chain.
    [Theory]
    [InlineData(new[] { 0, 1, 0, 2 })]
    [InlineData(new[] { 2, 3, 3, 3, 4, 3 })]
    [InlineData(new[] { 0, 0, 0, 1, 0, 2 })]
    public void A_chain_drawn_over_the_empty_cells_beside_the_practice_board_settles_nothing_and_keeps_input(int[] xy)
    {
        // The data holds flat x, y pairs: 0, 1, 0, 2 becomes the cells (0, 1) and (0, 2).
        var cells = Enumerable.Range(0, xy.Length / 2).Select(i => (xy[2 * i], xy[2 * i + 1])).ToArray();
        f.Draw(cells);
        f.Seconds(1.5f);
        Assert.False(f.Lock.IsLocked);
        Assert.True(PracticeBoardFresh());

        // A full chain still ends the step, which proves that input works after the rejected one.
        f.Draw((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));
        Assert.False(step.IsListening);
    }

    [Fact]
    public void A_new_chain_cancels_the_reset_still_pending_from_a_miss()
    {
        f.Draw((0, 0), (1, 0), (2, 0), (3, 0));
        // Less than half of the 1.1 s reset delay, so the reset is still pending when the new
        // chain starts.
        f.Seconds(0.5f);
        GameDispatcher.Instance.Dispatch(GameMsg.ConnectStart, null);

        // 1.5 s after the miss the reset would have run; the merged board shows it was cancelled.
        f.Seconds(1f);
        Assert.False(PracticeBoardFresh());

        GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, 0);
        // The new release counts as a miss of 0 tiles, whose own reset comes after 0.3 s.
        f.Seconds(0.35f);
        Assert.True(PracticeBoardFresh());
    }
}
