/*
 * Opens the gift windows in a launched game and checks what they show against the gift model:
 * rows, page indexes, texts, toasts and task phases. The constructor loads one set of five tasks
 * and two skins through the host. A test then sets the player's level, diamonds or gold, opens a
 * window by its controller's name, clicks or types in its view, and reads view and model together.
 * Two clocks matter: Now is the model's time in seconds and moves only when a test changes it,
 * while Seconds runs the game, which drives animations and visible countdowns.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using UiKit;

namespace Game.Tests;

/// <summary>The task-list, confirm, order and skin windows over the launched main screen.</summary>
public sealed class GiftWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the tasks, the recorded
    /// toasts and the settable clock start afresh each time.
    /// </summary>
    private readonly GiftWindowHost _h = new();

    public GiftWindowTests()
    {
        // Task 9 has game 0, so it belongs to neither game's rows: game 2 lists only task 4, and
        // game 1 lists tasks 1, 2 and 3. The skin of game 2 comes before that of game 1, which the
        // skin window test relies on.
        _h.Model.Load(GiftFixture.Games(), new[]
        {
            GiftFixture.Task(1, GiftTaskType.Diamond, game: 1, required: 100, requireLevel: 15),
            GiftFixture.Task(2, GiftTaskType.Level, game: 1, required: 10, video: 3, requireLevel: 12),
            GiftFixture.Task(3, GiftTaskType.Gold, game: 1, required: 500),
            GiftFixture.Task(4, GiftTaskType.Diamond, game: 2, required: 200, requireLevel: 15, waitTime: 1),
            GiftFixture.Task(9, GiftTaskType.GoldExchange, game: 0, required: 10000, reward: 1),
        }, new[]
        {
            new HeroSkinVO { id = 201, gameId = 2, skinRes = "skin_201", skinName = "Rose", puzzleNumber = 100 },
            new HeroSkinVO { id = 101, gameId = 1, skinRes = "skin_101", skinName = "Gold", puzzleNumber = 100 },
        });
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The argument is the id of the game to select, and null leaves the choice to the window.
    /// Opening runs half a second of the game before the window is looked up, and the type
    /// assertion fails if it did not open, since the lookup then gives null.
    /// </summary>
    private ComGiftUI TaskList(object? arg = null)
    {
        _h.Open("ComGiftUICtrl", arg);
        return Assert.IsType<ComGiftUI>(_h.Window<ComGiftUI>("ComGiftUI"));
    }

    [Fact]
    public void The_task_list_opens_on_the_first_game_with_its_rows_and_the_exchange_strip_and_ignores_a_second_open()
    {
        // Rows holds task rows only, while the exchange strip is one more child at the end of the
        // same list.
        var ui = TaskList();
        Assert.Equal(2, _h.Model.SelectedGameId);
        Assert.Equal(2, ui.View!.tabList!.ChildCount);
        Assert.Equal(new[] { 4 }, ui.Rows.Select(r => r.Task!.id));
        Assert.IsType<GoldExchangeGroup>(ui.View.taskList!.GetChildAt(ui.View.taskList.ChildCount - 1));
        Assert.Equal(1, ui.View.gamePage!.SelectedIndex);

        // The argument 1 would select game 1 if this call were acted on. The same window instance
        // and the unchanged selection of 2 show that it is not.
        _h.Open("ComGiftUICtrl", 1);
        Assert.Same(ui, _h.Window<ComGiftUI>("ComGiftUI"));
        Assert.Equal(2, _h.Model.SelectedGameId);
    }

    [Fact]
    public void Choosing_a_tab_rebuilds_the_rows_with_fresh_countdowns()
    {
        _h.Player.SetLevelId(12);
        _h.Task(2).Submit();
        var ui = TaskList();
        var tabs = ui.View!.tabList!.Children.Cast<GiftGameItem>().ToList();
        // The clock moves between opening and choosing the tab, so a countdown prepared at opening
        // would be 100 seconds too long. Rows built at the click give 86400 - 100 = 86300 seconds.
        _h.Now += 100;
        _h.Click(tabs.Single(t => t.Game!.id == 1));
        Assert.Equal(new[] { 1, 2, 3 }, ui.Rows.Select(r => r.Task!.id));
        // The tabs stand in the order game 2, game 1, and page 0 marks the selected one, so
        // choosing game 1 gives 1, 0.
        Assert.Equal(new[] { 1, 0 }, tabs.Select(t => t.page!.SelectedIndex));
        var row = ui.Rows[1];
        Assert.True(row.HasTimer);
        Assert.Equal(24 * 3600 - 100, row.Remaining);
        Assert.Equal((GiftTaskItem.ProgressPage, GiftTaskItem.VideoDetail), (row.statePage!.SelectedIndex, row.detailPage!.SelectedIndex));
        Assert.Contains("Watch 3 more videos", row.videoText!.ShownText, StringComparison.Ordinal);
        // Task 1 was never submitted, so it still shows its payment and runs no countdown, unlike
        // the submitted task 2 beside it.
        Assert.Equal((GiftTaskItem.StatePage, GiftTaskItem.PayDetail), (ui.Rows[0].statePage!.SelectedIndex, ui.Rows[0].detailPage!.SelectedIndex));
        Assert.False(ui.Rows[0].HasTimer);
    }

    [Fact]
    public void A_waiting_task_past_its_time_is_queued_when_its_row_is_bound()
    {
        _h.Player.SetDiamonds(200);
        _h.Player.SetLevelId(15);
        var task = _h.Task(4);
        task.Submit();
        Assert.Equal(GiftTaskPhase.Waiting, task.taskPhase);
        // Task 4 has a wait time of 1, which is an hour: 3601 seconds is one second past it.
        _h.Now += 3601;
        // The test makes no call to enter the queue itself. Opening the list binds the row, and
        // that moves the task on and stamps its queue time with the current clock.
        var row = Assert.Single(TaskList(2).Rows);
        Assert.Equal(GiftTaskPhase.QueueUp, task.taskPhase);
        Assert.Equal(_h.Now, task.queueTime);
        Assert.Equal((GiftTaskItem.QueuePage, GiftTaskItem.QueueDetail), (row.statePage!.SelectedIndex, row.detailPage!.SelectedIndex));
        Assert.Equal("Queue position: 3000", row.queueText!.ShownText);

        // Two days on the model's clock take the position from 3000 to 3020. The row then needs
        // frames to refresh its text, and 61 seconds are run for that.
        _h.Now += 2 * 86400;
        _h.Seconds(61f);
        Assert.Equal("Queue position: 3020", row.queueText.ShownText);
    }

    [Fact]
    public void Redeem_opens_the_confirm_window_only_when_the_requirement_is_met_and_toasts_otherwise()
    {
        // A fresh player falls short on all three tasks, and the toasts are compared in click
        // order, one reason for each kind of task.
        var ui = TaskList(1);
        _h.Click(ui.Rows[0].redeemButton);
        _h.Click(ui.Rows[1].redeemButton);
        _h.Click(ui.Rows[2].redeemButton);
        Assert.Equal(new[] { "Not enough diamonds.", "Reach level 10 to redeem.", "Not enough coins." }, _h.Toasts);
        // A gold task shows the gold it asks for, not a diamond payment.
        Assert.Equal(GiftTaskItem.GoldDetail, ui.Rows[2].detailPage!.SelectedIndex);
        Assert.Null(_h.Window<ComGiftConfirmUI>("ComGiftConfirmUI"));

        // Level 10 is exactly what task 2 requires, so the limit is inclusive. Its separate
        // requireLevel of 12 does not block the redeem button.
        _h.Player.SetLevelId(10);
        _h.Click(ui.Rows[1].redeemButton);
        _h.Seconds(0.5f);
        Assert.Same(_h.Task(2), _h.Window<ComGiftConfirmUI>("ComGiftConfirmUI")?.Task);
    }

    [Fact]
    public void A_diamond_task_refused_at_the_confirm_window_says_why_and_stays_on_its_input_page()
    {
        _h.Player.SetDiamonds(100);
        _h.Open("ComGiftConfirmUICtrl", _h.Task(1));
        var view = _h.Window<ComGiftConfirmUI>("ComGiftConfirmUI")!.View!;
        view.account!.Text = "player1";
        view.account.OnChanged.Call();
        // The balance was enough when the window opened and is one short at the click, so the
        // requirement has to be checked again on confirming.
        _h.Player.SetDiamonds(99);
        _h.Click(view.confirmButton!);
        Assert.Equal(GiftTaskPhase.ToSubmit, _h.Task(1).taskPhase);
        Assert.Equal(new[] { "Not enough diamonds." }, _h.Toasts);
        Assert.Equal(ComGiftConfirmUI.InputPage, view.page!.SelectedIndex);
        Assert.NotNull(_h.Window<ComGiftConfirmUI>("ComGiftConfirmUI"));
    }

    [Fact]
    public void The_confirm_button_follows_the_account_check_and_a_level_task_then_shows_its_video_notice()
    {
        _h.Player.SetLevelId(10);
        _h.Open("ComGiftConfirmUICtrl", _h.Task(2));
        var ui = _h.Window<ComGiftConfirmUI>("ComGiftConfirmUI")!;
        var view = ui.View!;
        Assert.False(view.confirmButton!.Touchable);
        // Three characters are too few for an account and four are enough. The button is updated
        // from OnChanged, which the test raises itself after setting the text.
        view.account!.Text = "abc";
        view.account.OnChanged.Call();
        Assert.False(view.confirmButton.Touchable);

        // Click calls the button's OnClick directly instead of tapping the screen. The task must
        // stay unsubmitted even when the click comes while the account is too short.
        _h.Click(view.confirmButton);
        Assert.Equal(GiftTaskPhase.ToSubmit, _h.Task(2).taskPhase);

        view.account.Text = "abcd";
        view.account.OnChanged.Call();
        Assert.True(view.confirmButton.Touchable);
        _h.Click(view.confirmButton);
        Assert.Equal(GiftTaskPhase.WatchVideo, _h.Task(2).taskPhase);
        Assert.Equal(ComGiftConfirmUI.VideoPage, view.page!.SelectedIndex);
        Assert.Equal("Watch 3 videos within 24:00:00 to finish your redemption.", view.videoText!.ShownText);
        // Now stays where it is, so this countdown runs on game time. Only the tens of seconds are
        // compared, which leaves room for a frame more or less.
        _h.Seconds(2f);
        Assert.Contains("23:59:5", view.videoText.ShownText, StringComparison.Ordinal);

        // On the video page the same button closes the window instead of submitting again.
        _h.Click(view.confirmButton);
        _h.Seconds(1f);
        Assert.Null(_h.Window<ComGiftConfirmUI>("ComGiftConfirmUI"));
    }

    [Fact]
    public void A_diamond_task_at_its_level_closes_the_confirm_window_and_a_gold_task_stays_on_the_input()
    {
        _h.Player.SetDiamonds(100);
        // Level 15 meets the requireLevel of task 1, so submitting leads straight to waiting, with
        // no video notice to keep the window open.
        _h.Player.SetLevelId(15);
        _h.Open("ComGiftConfirmUICtrl", _h.Task(1));
        var view = _h.Window<ComGiftConfirmUI>("ComGiftConfirmUI")!.View!;
        view.account!.Text = "player_1";
        view.account.OnChanged.Call();
        _h.Click(view.confirmButton);
        _h.Seconds(1f);
        Assert.Equal(GiftTaskPhase.Waiting, _h.Task(1).taskPhase);
        Assert.Null(_h.Window<ComGiftConfirmUI>("ComGiftConfirmUI"));

        // The 600 gold covers the 500 required, so the task staying on the input page and out of
        // the orders is not caused by a lack of gold.
        _h.Player.SetGold(600);
        _h.Open("ComGiftConfirmUICtrl", _h.Task(3));
        view = _h.Window<ComGiftConfirmUI>("ComGiftConfirmUI")!.View!;
        view.account!.Text = "player_1";
        view.account.OnChanged.Call();
        _h.Click(view.confirmButton);
        Assert.Equal(ComGiftConfirmUI.InputPage, view.page!.SelectedIndex);
        Assert.NotNull(_h.Window<ComGiftConfirmUI>("ComGiftConfirmUI"));
        Assert.DoesNotContain(_h.Task(3), _h.Model.GetGiftOrderList());
    }

    [Fact]
    public void The_order_window_lists_submissions_newest_first_with_a_finished_queue_on_its_queue_page()
    {
        _h.Player.SetDiamonds(1000);
        _h.Player.SetLevelId(15);
        var queued = _h.Task(4);
        queued.Submit();
        _h.Now += 3601;
        queued.TryEnterQueuePhase();
        // Each watched video moves the queue on. The limit of 200 keeps a queue that never
        // finishes from hanging the test, and the next assertion then reports it.
        for (int i = 0; i < 200 && queued.taskPhase == GiftTaskPhase.QueueUp; i++) queued.OnWatchVideo();
        Assert.Equal(GiftTaskPhase.QueueFinish, queued.taskPhase);
        // The ten seconds give task 1 a later submission time than task 4, which is what puts it
        // first in the list.
        _h.Now += 10;
        _h.Player.SetLevelId(1);
        _h.Task(1).Submit();

        _h.Open("ComGiftOrderUICtrl");
        var list = _h.Window<ComGiftOrderUI>("ComGiftOrderUI")!.View!.orderList!;
        var rows = list.Children.Cast<GiftOrderItem>().ToList();
        Assert.Equal(new[] { 1, 4 }, rows.Select(r => r.Task!.id));
        // Page 1 belongs to the finished queue of task 4, page 0 to the order of task 1.
        Assert.Equal(new[] { 0, 1 }, rows.Select(r => r.page!.SelectedIndex));
        Assert.Equal(new[] { "Tile Party", "Word Bloom" }, rows.Select(r => r.gameText!.Text));
    }

    [Fact]
    public void The_skin_window_selects_its_first_skin_game_and_lists_its_skins()
    {
        _h.Model.SetSelectedGameId(1);
        // Recording starts after game 1 was selected, so the single post of 2 comes from the
        // window choosing the game of its first skin.
        var posts = Recorder.OnModel(ModelMsg.GiftGameSelected);
        _h.Model.AddPuzzleCount(201, 40);
        _h.Open("ComGiftSkinsUICtrl");
        var view = _h.Window<ComGiftSkinsUI>("ComGiftSkinsUI")!.View!;
        Assert.Equal(new object?[] { 2 }, posts.Args(ModelMsg.GiftGameSelected));
        var row = Assert.IsType<FragmentCollectionItem>(Assert.Single(view.fragmentList!.Children));
        // The bar runs from 0 to the skin's puzzleNumber of 100, and its value is the 40 pieces
        // just added.
        Assert.Equal((0f, 100f, 40f), (row.progress!.Min, row.progress.Max, row.progress.Value));
        Assert.NotNull(row.picture!.Url);

        _h.Click(view.tabList!.Children.Cast<GiftGameItem>().Single(t => t.Game!.id == 1));
        Assert.Equal(101, Assert.IsType<FragmentCollectionItem>(Assert.Single(view.fragmentList.Children)).Puzzle!.id);
    }

    [Fact]
    public void With_the_exchange_off_no_window_of_the_programme_opens()
    {
        // The host switched the exchange on in its constructor, and without login data it counts
        // as off.
        ModuleMgr.Instance.GetModel<LoginModel>()!.loginData = null;
        foreach (var ctrl in new[] { "ComGiftUICtrl", "ComGiftSkinsUICtrl", "ComGiftOrderUICtrl", "ComBindGameUICtrl", "ComCrazyRedeemUICtrl" })
            _h.Open(ctrl);
        string[] gift = { "ComGiftUI", "ComGiftSkinsUI", "ComGiftOrderUI", "ComBindGameUI", "ComCrazyRedeemUI" };
        Assert.DoesNotContain(UIMgr.Existing!.OpenUIs, ui => gift.Contains(ui.uiName));
        Assert.NotNull(_h.Screen.Screen);
    }

    [Fact]
    public void The_gift_guide_finds_its_targets_in_the_open_task_list()
    {
        TaskList(1);
        // The window is reached through the guide's interface, so the lists and the close button
        // it exposes are compared with what the view really holds.
        var window = Assert.IsAssignableFrom<IGiftGuideWindow>(UIMgr.Existing!.GetDynamicUI("ComGiftUI"));
        var view = ((ComGiftUI)window).View!;

        Assert.IsType<GiftGameItem>(window.GameList!.GetChildAt(0));
        Assert.IsType<GiftTaskItem>(window.TaskList!.GetChildAt(0));
        Assert.IsType<GoldExchangeGroup>(window.TaskList.GetChildAt(window.TaskList.ChildCount - 1));
        Assert.Same(view.closeButton, window.CloseButton);
    }

    [Fact]
    public void The_second_gift_step_passes_its_tap_on_to_the_first_game_which_becomes_selected()
    {
        // The game guide runs first on this board: its merge ends it.
        _h.Screen.DrawChain((0, 3), (1, 3));
        _h.Screen.Release((1, 3));
        _h.Seconds(2f);
        TaskList(1);
        // Game 1 is selected on purpose: the step points at the first tab, game 2, so a tap that
        // gets through is visible as a change.
        Assert.Equal(1, _h.Model.SelectedGameId);
        var gift = NewbieGuideMgr.Instance.Gift!;
        // Setting the index before StartStep begins directly at the second step, without playing
        // the first.
        gift.stepIndex = 1;
        gift.StartStep();
        _h.Seconds(0.5f);
        var overlay = Assert.IsType<ComNewbieGuideUI>(UIMgr.Existing!.GetDynamicUI("ComNewbieGuideUI"));
        Assert.IsType<GiftGuideGameItemStep>(overlay.Step);
        var hole = overlay.View!.gift2!.mask!.hole!;

        // The tap goes to the screen position of the hole's centre, so it passes through the
        // overlay as a player's would. It has to do two things: select game 2 and advance the
        // guide from step 1 to 2.
        _h.Screen.Tap(hole.LocalToRoot(hole.Size * 0.5f));
        _h.Seconds(0.5f);

        Assert.Equal(2, _h.Model.SelectedGameId);
        Assert.Equal(2, gift.stepIndex);
        Assert.IsType<GiftGuideTaskStep>(Assert.IsType<ComNewbieGuideUI>(UIMgr.Existing!.GetDynamicUI("ComNewbieGuideUI")).Step);
    }
}
