/*
 * Plays the gift tasks of the shipped tables through a GiftWindowHost and compares the outcome
 * with the rows in GiftRedeemVOModel. xunit builds a new instance of the class for each test, so
 * each one starts with its own host and disposes it at the end. The tests set gold, diamonds or
 * score on the host's player, then read the task phases, the window rows or the finger of the
 * apply button. Expected values come from the tables, so edited content changes them without a
 * change here.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>The game over the tables it ships with: every task can be finished, and the gift window shows them as authored.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly GiftWindowHost _h = new();

    public void Dispose() => _h.Dispose();

    private static List<GiftRedeemVO> AuthoredTasks => GiftRedeemVOModel.Instance.GetVOList();

    /// <summary>The level a task waits for: the level held for a level task, the level to reach after paying for a diamond task.</summary>
    private static int LevelAskedBy(GiftTaskInfo t) => t.TaskType switch
    {
        GiftTaskType.Level => t.requiredQuantity,
        GiftTaskType.Diamond => t.requireLevel,
        _ => 0,
    };

    [Fact]
    public void Merged_points_carry_a_player_past_level_twenty_to_every_level_a_task_asks_for_and_on_to_the_cap()
    {
        var player = _h.Player;
        var tasks = _h.Model.Tasks;
        int highest = tasks.Max(LevelAskedBy);
        Assert.True(highest > 20, "the tasks ask for levels beyond the old cap");
        // Paid for now, while the player is still below its level, so its later move from
        // ReachLevel to Waiting can only come from levelling up.
        var highestDiamondTask = tasks.Where(t => t.TaskType == GiftTaskType.Diamond).MaxBy(t => t.requireLevel)!;
        player.SetDiamonds(highestDiamondTask.requiredQuantity);
        highestDiamondTask.Submit();
        Assert.Equal(GiftTaskPhase.ReachLevel, highestDiamondTask.taskPhase);

        int errorsBefore = _h.Screen.Errors.Count;
        var reachedAt = new Dictionary<int, int>();
        var levels = new List<int>();
        // OnLevel is a named local function so that the finally block can remove the same
        // listener. The dispatcher is shared, and a listener left behind would outlive this test.
        ModelDispatcher.Instance.AddListener(ModelMsg.LevelChanged, OnLevel);
        try
        {
            // Points of a few merges at a time (a merge scores the power of its tile).
            for (int merges = 0; merges < 20000 && player.GetLevelRowScore() != -1; merges++)
            {
                // The loop ends when GetLevelRowScore gives -1. The limit of 20000 rounds, 240000
                // points, only prevents an endless run; stopping there short of the last level
                // fails the check against GetLastVO.
                player.AddScore(12);
                foreach (var t in tasks.Where(t => LevelAskedBy(t) > 0 && !reachedAt.ContainsKey(t.id) && player.mLevelId >= LevelAskedBy(t)))
                    reachedAt[t.id] = player.mLevelId;
            }
        }
        finally
        {
            ModelDispatcher.Instance.RemoveListener(ModelMsg.LevelChanged, OnLevel);
        }

        Assert.Equal(tasks.Where(t => LevelAskedBy(t) > 0).Select(t => t.id).Order(), reachedAt.Keys.Order());
        Assert.Equal(GiftTaskPhase.Waiting, highestDiamondTask.taskPhase);
        Assert.All(tasks.Where(t => t.TaskType == GiftTaskType.Level), t => Assert.True(t.IsRequirementMet(), "level task " + t.id));
        var last = LevelVOModel.Instance.GetLastVO()!;
        Assert.Equal((last.id, 0), (player.mLevelId, player.CurScore));
        // Sorted order alone would let a repeated level pass, so the distinct count is compared
        // too: 21, 22, 22 is sorted but has two distinct values out of three.
        Assert.True(levels.SequenceEqual(levels.Order()) && levels.Distinct().Count() == levels.Count, "levels only rise, one message each");
        Assert.Empty(_h.Screen.Errors.Skip(errorsBefore));

        void OnLevel(object? arg) => levels.Add((int)arg!);
    }

    [Fact]
    public void Each_gift_game_lists_its_own_tasks_and_the_strip_offers_both_gold_exchanges()
    {
        var exchanges = AuthoredTasks.Where(t => t.type == (int)GiftTaskType.GoldExchange).Select(t => t.id).ToList();
        Assert.Equal(2, exchanges.Count);
        _h.Open("ComGiftUICtrl");
        var ui = _h.Window<ComGiftUI>("ComGiftUI")!;
        foreach (var game in _h.Model.Games)
        {
            _h.Model.SetSelectedGameId(game.id);
            var authored = AuthoredTasks.Where(t => t.gameid == game.id).Select(t => t.id);
            Assert.Equal(authored, ui.Rows.Select(r => r.Task!.id));
            Assert.DoesNotContain(ui.Rows, r => r.Task!.TaskType == GiftTaskType.GoldExchange);
            var list = ui.View!.taskList!;
            Assert.Same(ui.Exchanges, list.GetChildAt(list.ChildCount - 1));
            // An exchange item with no task gives 0 here, so it shows up as a mismatch instead of
            // a null reference.
            Assert.Equal(exchanges, ui.Exchanges!.items.Select(i => i.Task?.id ?? 0));
        }

        var best = ui.Exchanges!.items[^1];
        Assert.Equal(UIUtil.FormatFloat(best.Task!.requiredQuantity, 0), best.btnGold!.Title);
        // Exactly the price, so a single exchange must leave 0 gold and, starting from 0 diamonds,
        // exactly the reward.
        _h.Player.SetGold(best.Task.requiredQuantity);
        _h.Player.SetDiamonds(0);
        _h.Click(best.btnGold);
        _h.Seconds(0.6f);
        Assert.Equal((0f, (double)best.Task.rewardQuantity), (_h.Player.GoldCoin, _h.Player.GetDiamonds()));
    }

    [Fact]
    public void The_finger_shows_once_the_player_can_pay_its_diamond_task_and_goes_when_that_task_is_submitted()
    {
        var apply = _h.Screen.Main.btnApply!;
        apply.Init();
        int threshold = GlobalVOStatic.fingerAppearDiamond;
        var task = _h.Model.Tasks.Single(t => t.TaskType == GiftTaskType.Diamond && t.requiredQuantity == threshold);

        _h.Player.SetDiamonds(threshold - 1);
        Assert.False(apply.finger!.Visible);
        _h.Player.SetDiamonds(threshold);
        Assert.True(apply.finger.Visible);
        task.Submit();
        // Ten times the price shows that the finger stays away because the task was submitted, not
        // because diamonds are short.
        _h.Player.SetDiamonds(threshold * 10);
        Assert.False(apply.finger.Visible);
    }
}
