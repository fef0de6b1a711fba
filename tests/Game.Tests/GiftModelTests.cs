/*
 * Tests the gift model as a whole: which games and tasks it lists, how it announces a selection,
 * when the partner game's offer runs, when the finger hint shows and which account names pass. The
 * fixture loads a common set of rows, and time moves only when a test changes the fixture's clock.
 * Messages are captured by a recorder that must be attached before the call under test.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>The gift model's lists, selection, partner-game offer, finger hint and account check.</summary>
public sealed class GiftModelTests : IDisposable
{
    private readonly GiftFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
    }

    /// <summary>
    /// The position in Tasks is the id minus one. Row 3 belongs to the switched-off game, and rows
    /// 4 and 6 are gold exchanges for different games.
    /// </summary>
    private static GiftRedeemVO[] Rows() => new[]
    {
        GiftFixture.Task(1, GiftTaskType.Diamond, game: 1, required: 100),
        GiftFixture.Task(2, GiftTaskType.Level, game: 2, required: 10),
        GiftFixture.Task(3, GiftTaskType.Diamond, game: 3, required: 300),
        GiftFixture.Task(4, GiftTaskType.GoldExchange, game: 1, required: 10000),
        GiftFixture.Task(5, GiftTaskType.Level, game: 1, required: 5),
        GiftFixture.Task(6, GiftTaskType.GoldExchange, game: 2, required: 50000),
    };

    [Fact]
    public void Games_are_the_switched_on_rows_by_order_and_every_row_still_makes_a_task()
    {
        var m = _f.Load(Rows());
        Assert.Equal(new[] { 2, 1 }, m.Games.Select(g => g.id));
        Assert.Equal(6, m.Tasks.Count);
        // Game 3 is switched off, so it has neither an entry nor a name, although its task is
        // still among the six.
        Assert.Null(m.GetGiftGame(3));
        Assert.Equal("", m.GetGameName(3));
        Assert.Equal("Word Bloom", m.GetGameName(2));
        Assert.Equal(new[] { 1, 4, 5 }, m.GetTasksByGame(1).Select(t => t.id));
        Assert.Equal(new[] { 4, 6 }, m.GetGoldExchangeTasks().Select(t => t.id));
        // Game 2 drops out for its empty icon and game 3 because it is off.
        Assert.Equal(new[] { "skin_icon_1" }, m.GetSkinIconList());
        // Page indexes are the game id minus one, and id 0 gives 0 rather than a negative index.
        Assert.Equal((0, 0, 1), (ComGiftModel.GetGamePageIndex(0), ComGiftModel.GetGamePageIndex(1), ComGiftModel.GetGamePageIndex(2)));
    }

    [Fact]
    public void A_second_load_replaces_the_lists()
    {
        var m = _f.Load(Rows());
        m.Load(GiftFixture.Games(), Rows().Take(2), Array.Empty<HeroSkinVO>());
        // Two tasks, not eight: loading replaces the earlier lists instead of adding to them.
        Assert.Equal(2, m.Tasks.Count);
        Assert.Equal(2, m.Games.Count);
    }

    [Fact]
    public void Orders_are_the_submitted_tasks_newest_first_including_those_of_switched_off_games()
    {
        _f.Player.SetDiamonds(1000);
        var m = _f.Load(Rows());
        m.Tasks[2].Submit();
        // The ten-second gaps give the submissions different times, so newest first is
        // unambiguous. Id 1 follows id 3 and therefore leads; the exchange submitted last is not
        // an order.
        _f.Now += 10;
        m.Tasks[0].Submit();
        _f.Now += 10;
        m.Tasks[3].Submit();
        Assert.Equal(new[] { 1, 3 }, m.GetGiftOrderList().Select(t => t.id));
    }

    [Fact]
    public void Video_and_level_messages_move_every_task()
    {
        var m = _f.Load(Rows());
        // Both level tasks must be submitted first, since only then do they count videos. One
        // message then raises both counts to 1.
        m.Tasks[1].Submit();
        m.Tasks[4].Submit();
        _f.Player.AddVideoCount();
        Assert.Equal(new[] { 1, 1 }, new[] { m.Tasks[1].watchVideoCount, m.Tasks[4].watchVideoCount });
    }

    [Fact]
    public void Selecting_a_game_announces_it_every_time()
    {
        var m = _f.Load(Rows());
        var posts = Recorder.OnModel(ModelMsg.GiftGameSelected);
        m.SetSelectedGameId(2);
        // Choosing the same game again still posts, so listeners must cope with repeats. Binding
        // the partner game, by contrast, posts only on a change.
        m.SetSelectedGameId(2);
        Assert.Equal(new object?[] { 2, 2 }, posts.Args(ModelMsg.GiftGameSelected));
        Assert.Equal(2, m.SelectedGameId);
    }

    [Fact]
    public void The_crazy_redeem_follows_the_partner_game_its_first_task_and_the_end_time()
    {
        var m = _f.Load(Rows());
        Assert.Equal(-1, m.crazyBindGameId);
        Assert.False(m.IsCrazyRedeemActive || m.IsCrazyRedeemExpired);

        var posts = Recorder.OnModel(ModelMsg.CrazyBindGameChanged);
        m.SetCrazyBindGameId(1);
        m.SetCrazyBindGameId(1);
        Assert.Equal(new object?[] { 1 }, posts.Args(ModelMsg.CrazyBindGameChanged));
        Assert.Equal(1, PrefsUtil.GetInt(ComGiftModel.CrazyBindGameIdKey, 0));
        Assert.Same(m.Tasks[0], m.GetCrazyBindTask());
        // The offer is active as soon as a game with an open first task is bound, before any end
        // time has been set.
        Assert.True(m.IsCrazyRedeemActive);

        m.StartCrazyRedeem();
        Assert.Equal(GiftFixture.Start + 86400, PrefsUtil.GetInt(ComGiftModel.CrazyRedeemEndTimeKey, 0));
        // Both limits are strict: one second before the end the offer is active, exactly at the
        // end it is neither active nor expired, and one second later it is expired.
        _f.Now += 86399;
        Assert.True(m.IsCrazyRedeemActive);
        _f.Now += 1;
        Assert.False(m.IsCrazyRedeemActive || m.IsCrazyRedeemExpired);
        _f.Now += 1;
        Assert.True(m.IsCrazyRedeemExpired);

        _f.Player.SetDiamonds(100);
        // Submitting the bound task ends the offer altogether, so it no longer counts as expired
        // either.
        m.Tasks[0].Submit();
        Assert.False(m.IsCrazyRedeemActive || m.IsCrazyRedeemExpired);
    }

    [Fact]
    public void A_partner_game_without_tasks_has_no_offer()
    {
        // Game 2 itself stays listed; only its task rows are removed, so there is no task to carry
        // the offer.
        var m = _f.Load(Rows().Where(r => r.gameid != 2));
        m.SetCrazyBindGameId(2);
        Assert.Null(m.GetCrazyBindTask());
        Assert.False(m.IsCrazyRedeemActive || m.IsCrazyRedeemExpired);
    }

    [Fact]
    public void The_finger_shows_with_enough_diamonds_while_a_matching_diamond_task_is_unsubmitted()
    {
        GlobalVOStatic.fingerAppearDiamond = 100;
        var m = _f.Load(Rows());
        _f.Player.SetDiamonds(99);
        Assert.False(m.ShouldShowFinger());
        _f.Player.SetDiamonds(150);
        Assert.True(m.ShouldShowFinger());
        // The submission takes 100 of the 150 diamonds, so here the balance is too low as well as
        // the task being submitted.
        m.Tasks[0].Submit();
        Assert.False(m.ShouldShowFinger());
    }

    /// <summary>
    /// The rows sit on both sides of the length limits, 3 and 4, 30 and 31. Letters of other
    /// scripts, digits and underscores pass, spaces and hyphens do not, and null is refused without
    /// an exception.
    /// </summary>
    public static TheoryData<string?, bool> Accounts => new()
    {
        { "abcd", true },
        { "player_01", true },
        { "玩家名字", true },
        { new string('a', 30), true },
        { "abc", false },
        { new string('a', 31), false },
        { "ab cd", false },
        { "ab-cd", false },
        { "", false },
        { null, false },
    };

    [Theory, MemberData(nameof(Accounts))]
    public void The_account_check_takes_four_to_thirty_word_characters(string? text, bool valid)
        => Assert.Equal(valid, ComGiftModel.IsValidAccount(text));

    [Fact]
    public void A_first_time_flag_is_first_until_marked()
    {
        Assert.True(PrefsFlagUtil.IsFirst("Gift_FirstCrazyRedeem"));
        PrefsFlagUtil.MarkDone("Gift_FirstCrazyRedeem");
        Assert.False(PrefsFlagUtil.IsFirst("Gift_FirstCrazyRedeem"));
        // The flag is stored under its own name with the value 2, so code that reads the
        // preference directly must not test for 1.
        Assert.Equal(2, PrefsUtil.GetInt("Gift_FirstCrazyRedeem", 0));
    }
}
