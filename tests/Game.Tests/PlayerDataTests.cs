/*
 * Checks the player data object: the walk through the levels by score, gold and diamonds,
 * counters, login times, and the timer that adds online time. A test builds a player from the
 * host, calls it, and compares its properties, the messages it posted and the values under its
 * PrefsUtil keys. A host restart followed by a new player shows what was really stored. In the
 * level tables a row's id is its first level, its score is what clears the whole row, and -1 marks
 * the last row.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>The player's level walk, balances, counters and times, and the online tick.</summary>
public sealed class PlayerDataTests : IDisposable
{
    private readonly GameHost _h = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the recorded bridge calls belong
    /// to one test only.
    /// </summary>
    private readonly BridgeRecorder _bridge = BridgeRecorder.Install();

    public void Dispose()
    {
        _h.Dispose();
    }

    /// <summary>Level rows from (id, score) pairs, indexed in order.</summary>
    private static LevelVO[] Rows(params (int Id, int Score)[] rows)
        => rows.Select((r, i) => new LevelVO { id = r.Id, index = i, score = r.Score }).ToArray();

    /// <summary>
    /// Row 1 covers levels 1 to 4 at 100 / (5 - 1) = 25 points each, row 5 covers levels 5 to 8 at
    /// 400 / (9 - 5) = 100 each, and row 9 ends the table. The array is shared by the tests, so its
    /// rows must not be changed.
    /// </summary>
    private static readonly LevelVO[] Example = Rows((1, 100), (5, 400), (9, -1));

    /// <summary>
    /// Must be called before the score is added, since it hears only reports raised after it
    /// subscribes. The returned list goes on filling as the player reports.
    /// </summary>
    private static List<int> Reports(PlayerData p)
    {
        var levels = new List<int>();
        p.LevelReported += levels.Add;
        return levels;
    }

    /// <summary>The levels of the "vexa_level" analytics events that reached the bridge, in order.</summary>
    private List<int> AnalyticsLevels() => _bridge.Values("LogNormalForJson")
        .Select(json => JsonNode.Parse(json!)!.AsObject())
        .Where(e => (string?)e["event_name"] == "vexa_level")
        .Select(e => (int)e["properties"]!["level"]!)
        .ToList();

    // ---- level walk ----

    [Fact]
    public void TheWorkedExampleWalksTwoLevelsThenIntoTheSecondRow()
    {
        var p = _h.NewPlayer(Example);
        var reports = Reports(p);
        var posts = Recorder.OnModel(ModelMsg.LevelChanged, ModelMsg.CurScoreChanged, ModelMsg.TotalScoreChanged);
        Assert.Equal(25, p.ScorePerLevel);

        // 60 points hold two whole steps of 25, so level 1 becomes 3. The current score counts
        // within the row and not within the level, so it stays 60 and does not drop to 10.
        p.AddScore(60);
        Assert.Equal((3, 60, 60), (p.mLevelId, p.CurScore, p.TotalScore));
        Assert.Equal(new[] { 2, 3 }, reports);

        // 60 + 50 = 110 clears the row's 100, so the player enters row 5 with 10 points, while the
        // total score keeps all 110.
        p.AddScore(50);
        Assert.Equal((5, 10, 110), (p.mLevelId, p.CurScore, p.TotalScore));
        Assert.Equal(100, p.ScorePerLevel);
        Assert.Equal(5, p.GetLevelRow()!.id);
        Assert.Equal(new[] { 2, 3, 4, 5 }, reports);
        // One change message is posted for each AddScore, with the level finally reached; the
        // reports above name every level passed on the way.
        Assert.Equal(new object?[] { 3, 5 }, posts.Args(ModelMsg.LevelChanged));
        Assert.Equal(new object?[] { 60, 10 }, posts.Args(ModelMsg.CurScoreChanged));
        Assert.Equal(new object?[] { 60, 110 }, posts.Args(ModelMsg.TotalScoreChanged));
        Assert.Equal((5, 10, 110), (PrefsUtil.GetInt(PlayerData.LevelIdKey, 0), PrefsUtil.GetInt(PlayerData.CurScoreKey, 0), PrefsUtil.GetInt(PlayerData.TotalScoreKey, 0)));
    }

    /// <summary>
    /// Uneven row: 100 points over 3 levels give 33 each, and 99 / 33 = 3 steps would lead to level
    /// 4. The row's 100 is not reached, though, so the level is held at 3 until the next point. The
    /// 440 case starts with 60 in row 1: the sum of 500 pays 100 for row 1 and 400 for row 5, which
    /// ends exactly at level 9. With 15 points on one-level rows, 10 clear the first and 5 stay in
    /// the second.
    /// </summary>
    public static TheoryData<LevelVO[], int, int, int, int, int, int[]> Walks => new()
    {
        // rows, level, row score, points, level after, row score after, levels reported
        { Example, 1, 0, 0, 1, 0, Array.Empty<int>() },                 // 0 points: no level or row-score change
        { Example, 1, 0, 24, 1, 24, Array.Empty<int>() },
        { Example, 1, 0, 100, 5, 0, new[] { 2, 3, 4, 5 } },             // exactly the row's score passes it
        { Example, 3, 60, 440, 9, 0, new[] { 4, 5, 6, 7, 8, 9 } },       // reaching the last row: its id, nothing left over
        { Example, 1, 0, 100000, 9, 0, new[] { 2, 3, 4, 5, 6, 7, 8, 9 } },
        { Example, 9, 0, 500, 9, 0, Array.Empty<int>() },                // the last row cannot be passed
        // a row whose score does not divide among its levels: the walk stays inside the row
        { Rows((1, 100), (4, 400), (9, -1)), 1, 0, 99, 3, 99, new[] { 2, 3 } },
        { Rows((1, 100), (4, 400), (9, -1)), 1, 0, 100, 4, 0, new[] { 2, 3, 4 } },
        { Rows((1, 10), (2, 10), (3, -1)), 1, 0, 15, 2, 5, new[] { 2 } }, // one-level rows
        { Rows((1, 7), (8, -1)), 1, 0, 6, 7, 6, new[] { 2, 3, 4, 5, 6, 7 } },  // 1 point per level: the last level of the row
    };

    [Theory, MemberData(nameof(Walks))]
    public void TheLevelWalksThroughTheRows(LevelVO[] rows, int level, int cur, int points, int levelAfter, int curAfter, int[] reported)
    {
        // The stored level and row score must be in place before NewPlayer, because the player
        // loads them when it is built.
        PrefsUtil.SetInt(PlayerData.LevelIdKey, level);
        PrefsUtil.SetInt(PlayerData.CurScoreKey, cur);
        var p = _h.NewPlayer(rows);
        var reports = Reports(p);
        p.AddScore(points);
        Assert.Equal((levelAfter, curAfter), (p.mLevelId, p.CurScore));
        Assert.Equal(reported, reports);
        // The analytics events must name the same levels in the same order as the reports, with
        // none for a call that passes no level.
        Assert.Equal(reported, AnalyticsLevels());
        Assert.Equal(points, p.TotalScore);
    }

    [Fact]
    public void AfterARestartTheLevelRowIsTheOneTheRowScoreBelongsTo()
    {
        var rows = Rows((1, 100), (4, 400), (9, -1));
        var p = _h.NewPlayer(rows);
        p.AddScore(99);
        Assert.Equal((3, 99), (p.mLevelId, p.CurScore));

        _h.Restart();
        var back = _h.NewPlayer(rows);
        // Level 3 with 99 points still belongs to row 1. A row picked from the points per level
        // alone could be row 4, and the stored 99 would then count towards the wrong row.
        Assert.Equal(1, back.GetLevelRow()!.id);
        Assert.Equal(33, back.ScorePerLevel);
        Assert.Equal(4, back.GetNextRowId());
        // The 100th point clears row 1, so the player enters level 4 with nothing left over.
        back.AddScore(1);
        Assert.Equal((4, 0), (back.mLevelId, back.CurScore));
        // Row 4 spans levels 4 to 8, so 400 / (9 - 4) = 80.
        Assert.Equal(80, back.ScorePerLevel);
    }

    [Fact]
    public void ALevelTableWithoutALastRowIsReportedAndNotReadPastItsEnd()
    {
        var p = _h.NewPlayer(Rows((1, 100), (5, 400)));
        // 100 points clear row 1 and the other 900 exceed row 5's 400, but no row follows, so the
        // level stays at 5 and an error is logged.
        p.AddScore(1000);
        Assert.Equal(5, p.mLevelId);
        Assert.Equal(5, p.GetLevelRow()!.id);
        Assert.Contains(_h.Errors, e => e.StartsWith("[PlayerData]", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelBelowEveryRowTakesTheFirstRowAndSaysSo()
    {
        // Level 0 lies below the first row's id of 1, so no row matches it.
        PrefsUtil.SetInt(PlayerData.LevelIdKey, 0);
        var p = _h.NewPlayer(Rows((1, 100), (5, -1)));
        Assert.Equal(1, p.GetLevelRow()!.id);
        Assert.Contains(_h.Errors, e => e.StartsWith("[PlayerData]No level row", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last row has no levels to share its score among, so it gives 0 points per level and
    /// names itself as the next row. Only row 1 is given a gift chance, so the other two expect 0.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 5, 37)]
    [InlineData(5, 100, 9, 0)]
    [InlineData(9, 0, 9, 0)]
    public void TheLevelRowGivesItsScorePerLevelNextIdAndGiftChance(int level, int perLevel, int nextId, int chance)
    {
        PrefsUtil.SetInt(PlayerData.LevelIdKey, level);
        // A table of its own, since the next line changes a row and Example is shared.
        var rows = Rows((1, 100), (5, 400), (9, -1));
        rows[0].randomRewardNumberProbability = 37;
        var p = _h.NewPlayer(rows);
        Assert.Equal((perLevel, nextId, chance), (p.ScorePerLevel, p.GetNextRowId(), p.GetRandomRewardNumberProbability()));
        // The expected row is the last one whose id is not above the level; at level 9 that gives
        // the marker -1 itself.
        Assert.Equal(rows.Last(r => r.id <= level).score, p.GetLevelRowScore());
    }

    // ---- balances ----

    [Theory]
    [InlineData(10f, 10, true, 0f)]
    [InlineData(10f, 11, false, 10f)]
    [InlineData(10.5f, 10, true, 0.5f)]
    [InlineData(0f, 0, true, 0f)]
    public void SpendingGoldSucceedsUpToTheBalanceAndKeepsTheTotal(float held, int amount, bool ok, float left)
    {
        var p = _h.NewPlayer();
        p.AddGold(held);
        var posts = Recorder.OnModel(ModelMsg.GoldChanged);
        Assert.Equal(ok, p.SpendGold(amount));
        Assert.Equal(left, p.GoldCoin);
        // The default of -1 tells a stored balance of 0 from a key that was never written.
        Assert.Equal(left, PrefsUtil.GetFloat(PlayerData.GoldCoinKey, -1));
        // Spending lowers the balance only; the total keeps what was earned.
        Assert.Equal(held, p.GetTotalGold());
        // A refused spend must post nothing, so a listener sees a message only when gold was paid.
        Assert.Equal(ok ? 1 : 0, posts.Posts.Count);
    }

    /// <summary>
    /// As a double, 0.1f is about 0.1000000015, slightly more than the 0.1 held. A plain double
    /// comparison would refuse that payment, and a plain subtraction would leave a balance just
    /// below 0.
    /// </summary>
    [Theory]
    [InlineData(50.0, 50f, true, 0.0)]
    [InlineData(0.1, 0.1f, true, 0.0)]      // equal at the amount's precision: paid, never below 0
    [InlineData(1.3, 0.3f, true, 1.0)]
    [InlineData(49.99, 50f, false, 49.99)]
    public void SpendingDiamondsSucceedsAtEquality(double held, float amount, bool ok, double left)
    {
        var p = _h.NewPlayer();
        p.AddDiamonds(held);
        Assert.Equal(ok, p.SpendDiamonds(amount));
        // Six decimals, because 1.3 less the float 0.3 need not come out as exactly 1.0.
        Assert.Equal(left, p.GetDiamonds(), 6);
        Assert.True(p.GetDiamonds() >= 0);
        Assert.Equal(held, p.mTotalCashNumber, 6);
    }

    [Theory]
    [InlineData(10.0, 5.0, 15.0, 15.0)]
    [InlineData(10.0, -4.0, 6.0, 6.0)]      // a negative amount lowers both
    [InlineData(10.0, -25.0, 0.0, 0.0)]     // neither is left below 0
    public void AddingDiamondsMovesBalanceAndTotalAndFloorsBothAtZero(double first, double then, double balance, double total)
    {
        var p = _h.NewPlayer();
        p.AddDiamonds(first);
        var posts = Recorder.OnModel(ModelMsg.DiamondsChanged);
        p.AddDiamonds(then);
        Assert.Equal((balance, total), (p.mCashNumber, p.mTotalCashNumber));
        // The message carries the balance after the floor: 10 - 25 is posted as 0, not -15.
        Assert.Equal(balance, (double)posts.Posts[^1].Arg!);

        _h.Restart();
        var back = _h.NewPlayer();
        Assert.Equal((balance, total), (back.GetDiamonds(), back.mTotalCashNumber));
    }

    /// <summary>
    /// The comparison is strict: a total equal to the requirement does not count as reached. It
    /// looks at the running total and not at the balance that can be spent.
    /// </summary>
    [Theory]
    [InlineData(500, 500.0, false)]
    [InlineData(500, 500.5, true)]
    public void TheNewbieCashIsReachedAboveTheRequirement(int require, double total, bool reached)
    {
        GlobalVOStatic.newbieRequireCash = require;
        var p = _h.NewPlayer();
        p.SetTotalDiamonds(total);
        Assert.Equal(reached, p.HasReachedNewbieCash());
    }

    [Fact]
    public void OnlyTheLevelSetterStaysQuietOnAnEqualValue()
    {
        var p = _h.NewPlayer();
        var posts = Recorder.OnModel(ModelMsg.LevelChanged, ModelMsg.TotalScoreChanged, ModelMsg.CurScoreChanged, ModelMsg.GoldChanged, ModelMsg.DiamondsChanged, ModelMsg.TotalVideoCountChanged);
        p.SetLevelId(p.mLevelId);
        p.SetTotalScore(p.TotalScore);
        p.SetCurScore(p.CurScore);
        p.SetGold(p.GoldCoin);
        p.SetDiamonds(p.mCashNumber);
        p.SetVideoCount(p.mTotalVideoCount);
        // The list follows the order of the calls, with the level setter's message missing at its
        // head.
        Assert.Equal(new[] { ModelMsg.TotalScoreChanged, ModelMsg.CurScoreChanged, ModelMsg.GoldChanged, ModelMsg.DiamondsChanged, ModelMsg.TotalVideoCountChanged },
            posts.Posts.Select(x => x.Id));
        // A new player starts at level 1, so this is the first real change and the only
        // LevelChanged post.
        p.SetLevelId(p.mLevelId + 1);
        Assert.Equal(2, posts.Args(ModelMsg.LevelChanged).Single());
    }

    [Fact]
    public void CountersAndBalancesSurviveARestart()
    {
        var p = _h.NewPlayer(Example);
        p.AddScore(60);
        p.AddGold(12.5f);
        p.AddDiamonds(3.25);
        p.AddVideoCount();
        p.AddVideoCount();
        p.AddInterstitialCount();

        _h.Restart();
        var back = _h.NewPlayer(Example);
        Assert.Equal((3, 60, 60), (back.mLevelId, back.CurScore, back.TotalScore));
        Assert.Equal((12.5f, 12.5f), (back.GoldCoin, back.mTotalGoldNumber));
        Assert.Equal((3.25, 3.25), (back.mCashNumber, back.mTotalCashNumber));
        Assert.Equal((2, 1), (back.GetVideoCount(), back.mTotalInterstitialCount));
        Assert.Equal(25, back.ScorePerLevel);
    }

    [Fact]
    public void AStoredDiamondTextThatIsEmptyReadsAsZero()
    {
        PrefsUtil.SetString(PlayerBaseData.CashKey, "");
        var p = _h.NewPlayer();
        Assert.Equal(0.0, p.mCashNumber);
    }

    // ---- times ----

    [Fact]
    public void TheFirstRunWritesTheCreationTimeAndLaterRunsKeepIt()
    {
        var first = _h.NewPlayer(now: () => 1000);
        // Nothing was stored before the first run, so its previous login time is 0.
        Assert.Equal((1000, 1000, 0), (first.mCreateTime, first.mLoginTime, first.PreviousLoginTime));

        _h.Restart();
        var second = _h.NewPlayer(now: () => 5000);
        // The previous login time is the 1000 stored by the first run, read before this run's 5000
        // replaces it.
        Assert.Equal((1000, 5000, 1000), (second.mCreateTime, second.mLoginTime, second.PreviousLoginTime));
        Assert.Equal(5000, PrefsUtil.GetInt(PlayerBaseData.LoginTimeKey, 0));
        Assert.Equal(0, second.RunOnlineTime);
    }

    [Fact]
    public void TheClockIsTheFrameworkClock()
    {
        var p = _h.NewPlayer();
        // The login time was read before the clock is read here, so the difference cannot be
        // positive; two seconds allow for a slow run.
        Assert.InRange(p.mLoginTime - DateTimeUtil.GetNowSeconds(), -2, 0);
    }

    [Fact]
    public void AnOnlineTickAfterLocalMidnightRestartsTheDailyCounters()
    {
        int beforeMidnight = DateTimeUtil.ToSeconds(new DateTime(2026, 3, 1, 23, 59, 0, DateTimeKind.Local));
        // The player's clock reads this captured variable, so raising it moves time on without
        // waiting.
        int now = beforeMidnight;
        var p = _h.NewPlayer(now: () => now);
        p.SetOfflineTimeDay(300);

        p.AddOnlineTime(5);   // the first tick ever: no daily reset
        Assert.Equal((5, 5, 300, beforeMidnight), (p.mTotalOnlineTime, p.mOnlineTimeDay, p.mOfflineTimeDay, p.mLastHeartbeat));
        // 23:59:30, still the same day, so both daily counters go on.
        now += 30;
        p.AddOnlineTime(5);
        Assert.Equal((10, 10, 300), (p.mTotalOnlineTime, p.mOnlineTimeDay, p.mOfflineTimeDay));
        // 00:01:30 on the next day. The daily counters are cleared before the tick is added, which
        // leaves 5 online and 0 offline; the total and the run's own time are not cleared.
        now += 120;           // past midnight
        p.AddOnlineTime(5);
        Assert.Equal((15, 5, 0, 15), (p.mTotalOnlineTime, p.mOnlineTimeDay, p.mOfflineTimeDay, p.RunOnlineTime));
        Assert.Equal((15, 5, 0, now), (PrefsUtil.GetInt(PlayerBaseData.TotalOnlineTimeKey, 0), PrefsUtil.GetInt(PlayerBaseData.OnlineTimeDayKey, 0),
            PrefsUtil.GetInt(PlayerBaseData.OfflineTimeDayKey, -1), PrefsUtil.GetInt(PlayerBaseData.LastHeartbeatKey, 0)));
    }

    [Fact]
    public void TheHeartbeatAddsFiveSecondsOfOnlineTimeEveryFiveSecondsOfRealTime()
    {
        // The player's clock stands still at 1000, so no midnight can pass and the online time
        // comes only from the ticks.
        var p = _h.NewPlayer(now: () => 1000);
        var beat = new HeartbeatCtrl();
        ModuleMgr.Instance.RegisterCtrl("HeartbeatCtrl", beat);
        beat.New();
        beat.Init();
        // Init alone does not start the timer.
        Assert.False(beat.IsOnlineTimerRunning);
        ModuleMgr.Instance.NotifyGameStart();
        beat.StartOnlineTimer();
        Assert.True(beat.IsOnlineTimerRunning);
        Assert.Same(beat, HeartbeatCtrl.Instance);

        // 4.8 s is short of the first tick and 5.1 s is past it; the further 10 s reach 15.1 s and
        // bring the ticks at 10 and 15.
        _h.Seconds(4.8f);
        Assert.Equal(0, p.mTotalOnlineTime);
        _h.Seconds(0.3f);
        Assert.Equal(5, p.mTotalOnlineTime);
        _h.Seconds(10f);
        Assert.Equal(15, p.mTotalOnlineTime);

        // Dispose must stop the timer as well as clear the instance; a timer still running would
        // add 10 more seconds below.
        beat.Dispose();
        Assert.False(beat.IsOnlineTimerRunning);
        Assert.Null(HeartbeatCtrl.Instance);
        _h.Seconds(10f);
        Assert.Equal(15, p.RunOnlineTime);
    }
}
