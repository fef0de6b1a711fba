/*
 * Exercises the level bar by placing the player on a chosen row, adding score and stepping time.
 * The bar shows a page of four rows, each worth a quarter, with a reward box for each row reached.
 * With the exchange open, a passed row claims its box at once, and further rows wait in
 * pendingSteps until the reward windows are closed. Touches on the main screen are locked while
 * steps run, so many tests check both the lock and its release. Place must come before the
 * exchange is opened, because it sets up its state with the exchange closed.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>
/// The level bar of the main screen over a "Level" table of ten rows (index: first id, score) 0: 1 200,
/// 1: 2 400, 2: 3 700, 3: 4 1000, 4: 5 1500, 5: 6 2500, 6: 8 4000, 7: 10 6000, 8: 15 10000, 9: 20 -1.
/// </summary>
public sealed class LevelProgressTests : IDisposable
{
    /// <summary>
    /// Made by the first Place call and kept for the test, so that Dispose can take the table rows
    /// away again.
    /// </summary>
    private LevelRows? _rows;

    public void Dispose() => _rows?.Dispose();

    /// <summary>Puts the player on a level and row score with the exchange closed, then re-initialises the bar.</summary>
    private ComGrowup Place(MainScreenHost h, int level, int score)
    {
        _rows ??= new LevelRows((1, 200), (2, 400), (3, 700), (4, 1000), (5, 1500), (6, 2500), (8, 4000), (10, 6000), (15, 10000), (20, -1));
        // Closed first, so that the score and level changes below do not set off reward steps.
        h.SetExchange(false);
        var player = PlayerData.Instance;
        player.SetLevelId(level);
        // The row must be loaded after the id is set, since the bar takes the row's score as its
        // full measure.
        player.LoadLevelRow();
        player.SetCurScore(score);
        var growup = h.Main.comGrowup!;
        // Init comes last so that the page, the boxes and the bar are drawn from the finished
        // player state.
        growup.Init();
        return growup;
    }

    /// <summary>Closes the windows the player would close (Normal, Popup and Tips layers, not the main screen), also those the closes bring up; the count closed.</summary>
    private static int ClosePopups(MainScreenHost h)
    {
        int closed = 0;
        // Closing a window can bring up another one, so a round closes what is open and steps one
        // frame before looking again. The limit of 20 rounds ends the loop if windows keep coming.
        for (int round = 0; round < 20; round++)
        {
            // The list is copied before closing, because Close changes the set of open windows.
            var open = UIMgr.Existing!.OpenUIs.Where(u => u.uiName != "ComMainUI"
                && u.uiConfig.uiLayer is UILayer.Normal or UILayer.Popup or UILayer.Tips).ToList();
            if (open.Count == 0) break;
            foreach (var ui in open) ui.Close();
            closed += open.Count;
            h.Host.StepFrames(1, 1f / 60f);
        }
        return closed;
    }

    /// <summary>
    /// Sums up the boxes as text such as "2:HasGet", so one comparison covers visibility, level id
    /// and state.
    /// </summary>
    private static string[] Boxes(ComGrowup g) =>
        g.boxes.Select(b => b!.Visible ? $"{b.LevelId}:{b.State}" : "hidden").ToArray();

    /// <summary>
    /// The columns are level, score, page start, boxes and bar. Level 3 is row 2 with two quarters
    /// behind it, and 350 of 700 adds half a quarter: 50 + 12.5 = 62.5. Level 5 is row 4, so a new
    /// page starts there. On the page from row 8 the boxes are hidden, and the last row shows a
    /// full bar.
    /// </summary>
    public static TheoryData<int, int, int, string[], float> Pages => new()
    {
        { 1, 0, 0, new[] { "2:UnReach", "3:UnReach", "4:UnReach", "5:UnReach" }, 0f },
        { 1, 100, 0, new[] { "2:UnReach", "3:UnReach", "4:UnReach", "5:UnReach" }, 12.5f },
        { 3, 350, 0, new[] { "2:HasGet", "3:HasGet", "4:UnReach", "5:UnReach" }, 62.5f },
        { 5, 0, 4, new[] { "6:UnReach", "8:UnReach", "10:UnReach", "15:UnReach" }, 0f },
        { 15, 5000, 8, new[] { "hidden", "hidden", "hidden", "hidden" }, 12.5f },
        { 20, 0, 8, new[] { "hidden", "hidden", "hidden", "hidden" }, 100f },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_page_shows_the_four_rows_after_its_start_and_the_bar_the_share_passed(int level, int score, int pageStart, string[] boxes, float bar)
    {
        using var h = new MainScreenHost();
        var g = Place(h, level, score);
        Assert.Equal(pageStart, g.pageStart);
        Assert.Equal(pageStart + 4, g.pageEnd);
        Assert.Equal(boxes, Boxes(g));
        Assert.Equal(bar, g.bar!.Value, 3);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), g.level!.Text);
    }

    [Fact]
    public void A_score_inside_the_row_only_tweens_the_bar()
    {
        using var h = new MainScreenHost();
        var g = Place(h, 1, 0);
        h.SetExchange(true);
        // Half of the 200 needed moves the bar by half a quarter, to 12.5. Straight after the call
        // it is still below that, which shows that the value is tweened and not set.
        PlayerData.Instance.AddScore(100);
        Assert.True(g.bar!.Value < 12.5f);
        h.Seconds(0.3f);
        Assert.Equal(12.5f, g.bar.Value, 3);
        Assert.True(h.Main.Touchable);
        Assert.All(g.boxes, b => Assert.Equal(RewardBoxState.UnReach, b!.State));
        Assert.DoesNotContain("ComBigWinSpineUI", h.Opened);
    }

    [Fact]
    public void Passing_one_row_claims_its_box_at_once_and_gives_touches_back_after_a_second()
    {
        using var h = new MainScreenHost();
        var g = Place(h, 1, 0);
        h.SetExchange(true);
        // 200 points pass the first row and 10 carry over into the second, so the level number
        // changes at once while the box is still being claimed.
        PlayerData.Instance.AddScore(210);
        Assert.Equal(2, PlayerData.Instance.mLevelId);
        Assert.Equal("2", g.level!.Text);
        Assert.False(h.Main.Touchable);
        var box = g.boxes[0]!;
        Assert.Equal(RewardBoxState.CanGet, box.State);
        Assert.True(box.IsShaking);

        h.Seconds(0.5f);
        Assert.Equal(25.625f, g.bar!.Value, 3);      // a quarter plus 10 / 400 of the next quarter
        Assert.False(h.Main.Touchable);
        h.Seconds(0.6f);
        Assert.True(h.Main.Touchable);
        Assert.Equal(RewardBoxState.HasGet, box.State);
        Assert.Equal(0f, box.icon!.Rotation, 3);      // the shake ends upright
        Assert.Contains("ComBigWinSpineUI", h.Opened);
        Assert.Empty(g.pendingSteps);
    }

    [Fact]
    public void Three_rows_passed_at_once_are_stepped_one_box_per_closed_window()
    {
        using var h = new MainScreenHost();
        var g = Place(h, 1, 0);
        h.SetExchange(true);
        // The sum passes rows 0, 1 and 2 and leaves 10 points in the row of level 4.
        PlayerData.Instance.AddScore(200 + 400 + 700 + 10);
        Assert.Equal(4, PlayerData.Instance.mLevelId);
        // The step for row 1 has already begun, so only rows 2 and 3 wait. On this first page a
        // waiting value n leads to boxes[n - 1].
        Assert.Equal(new[] { 2, 3 }, g.pendingSteps);
        Assert.Equal(RewardBoxState.CanGet, g.boxes[0]!.State);

        h.Seconds(2f);
        // The bar stops exactly on the quarter while more steps wait; the 10 points left over are
        // shown only by the last step.
        Assert.Equal(25f, g.bar!.Value, 3);
        Assert.Equal(RewardBoxState.HasGet, g.boxes[0]!.State);
        Assert.Equal(RewardBoxState.UnReach, g.boxes[1]!.State);   // waits while the pop-ups are open
        Assert.False(h.Main.Touchable);

        Assert.True(ClosePopups(h) > 0);
        // The next step begins shortly after the last window has closed, not in the same frame.
        h.Seconds(0.15f);
        Assert.Equal(RewardBoxState.CanGet, g.boxes[1]!.State);
        Assert.Equal(new[] { 3 }, g.pendingSteps);
        h.Seconds(1.2f);
        Assert.Equal(50f, g.bar.Value, 3);

        ClosePopups(h);
        h.Seconds(0.15f);
        Assert.Equal(RewardBoxState.CanGet, g.boxes[2]!.State);
        Assert.Empty(g.pendingSteps);
        h.Seconds(1.2f);
        // Three full quarters plus 10 of 1000 points in the fourth: 75 + 0.25.
        Assert.Equal(75.25f, g.bar.Value, 3);
        Assert.True(h.Main.Touchable);
        Assert.Equal(RewardBoxState.UnReach, g.boxes[3]!.State);
    }

    /// <summary>
    /// A window with nothing but a name, since it serves only as the content of a UIDestroyed
    /// message.
    /// </summary>
    private sealed class StandInUI : BaseUI
    {
        public StandInUI(string name) : base(null) => uiName = name;

        protected override void OnInitConfig(UIConfig config) { }
    }

    [Theory]
    [InlineData("ComDebugUI", false)]
    [InlineData("ComToastUI", true)]
    public void A_closed_window_other_than_the_debug_panel_moves_the_steps_on(string closed, bool steps)
    {
        using var h = new MainScreenHost();
        var g = Place(h, 1, 0);
        h.SetExchange(true);
        PlayerData.Instance.AddScore(200 + 400 + 10);
        h.Seconds(1.2f);
        // The real steps are worked off first and their windows closed, so the message sent below
        // is the only thing that can start another step.
        Assert.True(ClosePopups(h) > 0);
        h.Seconds(0.15f);
        Assert.Equal(RewardBoxState.CanGet, g.boxes[1]!.State);
        h.Seconds(1.2f);
        ClosePopups(h);
        h.Seconds(0.15f);

        g.pendingSteps.Enqueue(3);   // a further row still waiting, the screen standing alone
        // Closing is imitated by the message alone. The debug panel must leave the waiting row
        // alone, while any other name, here the toast, lets it go on.
        AppDispatcher.Instance.Dispatch(AppMsg.UIDestroyed, new StandInUI(closed));
        h.Seconds(0.2f);
        // Both cases share this line: the third box must be claimable exactly when a step is
        // expected.
        Assert.Equal(steps, g.boxes[2]!.State == RewardBoxState.CanGet);
    }

    /// <summary>A pop-up controller that opens nothing and counts the requests.</summary>
    private sealed class SilentUICtrl : BaseUICtrl
    {
        /// <summary>
        /// Counts the requests to open, which a test can compare with the number of rows passed.
        /// </summary>
        public int Opens;

        protected override void OnInit() { }

        protected override void OnDispose() { }

        public override uint GetOpenMsgId(string? uiName) => 0;

        public override uint GetCloseMsgId(string? uiName) => 0;

        public override void OpenUI(object? args) => Opens++;

        public override void CloseUI(object? args) { }
    }

    [Fact]
    public void Steps_go_on_and_touches_return_when_no_pop_up_opens()
    {
        using var h = new MainScreenHost();
        var spine = new SilentUICtrl();
        // Registering under the names of the real controllers makes the bar's requests land here,
        // so no reward window ever opens and none can be closed.
        ModuleMgr.Instance.RegisterUICtrl("ComBigWinSpineUICtrl", spine);
        ModuleMgr.Instance.RegisterUICtrl("ComGetBigWinUICtrl", new SilentUICtrl());
        ClosePopups(h);
        var g = Place(h, 1, 0);
        h.SetExchange(true);
        PlayerData.Instance.AddScore(200 + 400 + 700 + 10);
        // No window is closed during these four seconds, so the steps must find their own way on;
        // waiting only for a closed window would leave the screen locked.
        h.Seconds(4f);
        // One request for each of the three rows passed.
        Assert.Equal(3, spine.Opens);
        Assert.All(g.boxes.Take(3), b => Assert.Equal(RewardBoxState.HasGet, b!.State));
        Assert.Empty(g.pendingSteps);
        Assert.True(h.Main.Touchable);
    }

    [Fact]
    public void Passing_the_fourth_row_of_a_page_fills_the_bar_and_turns_the_page_later()
    {
        using var h = new MainScreenHost();
        var g = Place(h, 4, 0);
        h.SetExchange(true);
        // Exactly the 1000 points the row needs, so nothing carries over and the new page must
        // start at zero.
        PlayerData.Instance.AddScore(1000);
        Assert.Equal(5, PlayerData.Instance.mLevelId);
        Assert.Equal(RewardBoxState.CanGet, g.boxes[3]!.State);
        h.Seconds(0.5f);
        // Percent is a share from 0 to 1, unlike Value, which runs to 100. The full bar is shown
        // on the old page first, with the page start still at 0.
        Assert.Equal(1f, g.bar!.Percent, 3);
        Assert.Equal(0, g.pageStart);

        // By 1.4 seconds after the score was added the page has turned to row 4, with the bar back
        // at zero and touches returned.
        h.Seconds(0.9f);
        Assert.Equal(4, g.pageStart);
        Assert.Equal(new[] { "6:UnReach", "8:UnReach", "10:UnReach", "15:UnReach" }, Boxes(g));
        Assert.Equal(0f, g.bar.Value, 3);
        Assert.True(h.Main.Touchable);
    }

    [Fact]
    public void Reaching_the_last_row_fills_the_bar_with_every_box_of_the_page_hidden()
    {
        using var h = new MainScreenHost();
        var g = Place(h, 15, 0);
        h.SetExchange(true);
        PlayerData.Instance.AddScore(10000);
        // The row of level 20 has a score of -1, so there is no next goal to measure and the bar
        // is shown full.
        Assert.Equal(20, PlayerData.Instance.mLevelId);
        h.Seconds(1.5f);
        Assert.Equal(100f, g.bar!.Value, 3);
        // The boxes stay hidden on this page, yet the reward window still opens for the row
        // passed.
        Assert.All(g.boxes, b => Assert.False(b!.Visible));
        Assert.Contains("ComBigWinSpineUI", h.Opened);
        Assert.True(h.Main.Touchable);
    }

    [Fact]
    public void With_the_exchange_closed_only_the_level_number_follows()
    {
        using var h = new MainScreenHost();
        var g = Place(h, 1, 0);
        // The exchange stays as Place left it. 610 points pass two rows, so the level reads 3, but
        // the bar and boxes keep their first state and nothing is locked.
        PlayerData.Instance.AddScore(200 + 400 + 10);
        h.Seconds(1.5f);
        Assert.Equal("3", g.level!.Text);
        Assert.Equal(0f, g.bar!.Value, 3);
        Assert.All(g.boxes, b => Assert.Equal(RewardBoxState.UnReach, b!.State));
        Assert.True(h.Main.Touchable);
        Assert.DoesNotContain("ComBigWinSpineUI", h.Opened);
    }

    [Fact]
    public void A_level_that_goes_back_shows_its_page_without_stepping_or_locking()
    {
        using var h = new MainScreenHost();
        var g = Place(h, 5, 0);
        h.SetExchange(true);
        var player = PlayerData.Instance;
        // The same three calls as in Place, but without Init, so the bar must follow the player's
        // own changes.
        player.SetLevelId(1);
        player.LoadLevelRow();
        player.SetCurScore(100);
        // Checked without any time passing: a step back is drawn at once, with no tween and no
        // queue.
        Assert.Equal(0, g.pageStart);
        Assert.Equal(12.5f, g.bar!.Value, 3);
        Assert.Empty(g.pendingSteps);
        Assert.True(h.Main.Touchable);
        // Going back must also leave the step queue untouched; taking from an empty queue would
        // throw and show up among the host's errors.
        Assert.DoesNotContain(h.Errors, e => e.Contains("ComGrowup", StringComparison.Ordinal) || e.Contains("Queue empty", StringComparison.Ordinal));
    }
}
