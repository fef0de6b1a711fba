/*
 * Feeds login times and online-day counts into the login data, then checks the stored date, the
 * counters and the messages raised. LoadingFull, or a direct call on the controller, does the
 * bookkeeping; GameStartDayCheck then releases the messages held back for the game start. The
 * constructor's listeners write what arrives to _raised, so its content shows both which messages
 * came and in what order.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>Game-start counting, the login day across midnight and the server's login-day count.</summary>
public sealed class DailyBookkeepingTests : IDisposable
{
    private readonly MainScreenHost _h = new();
    private readonly List<uint> _raised = new();

    public DailyBookkeepingTests()
    {
        // One list serves all three ids, so an unexpected message fails the exact comparisons as
        // well.
        foreach (var id in new[] { CtrlMsg.NewDay, CtrlMsg.OnlineDayChanged, CtrlMsg.OnlineDayChangedAtStart })
        {
            uint captured = id;
            CtrlDispatcher.Instance.AddListener(id, _ => _raised.Add(captured));
        }
    }

    public void Dispose()
    {
        _h.Dispose();
    }

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;
    private static PreferencesDataReadyCtrl Ctrl => PreferencesDataReadyCtrl.Instance ?? throw new InvalidOperationException("no day controller");

    /// <summary>
    /// Built as local time, because the stored day is the local date; the expected dates then hold
    /// in whatever time zone the tests run.
    /// </summary>
    private static long LocalMs(int year, int month, int day, int hour, int minute, int second) =>
        (long)TimeMgr.ToUnixMs(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local));

    /// <summary>
    /// Creates only the parts that are missing, so other login data of the host stays as it was.
    /// </summary>
    private void Login(long loginMs, int onlineDay)
    {
        var data = _h.Login.loginData ??= new S2C_reg_login_data();
        (data.info ??= new Info()).login_time = loginMs;
        (data.statis ??= new Statis()).online_day = onlineDay;
    }

    public static TheoryData<string, int, int, int, bool, int> Days => new()
    {
        // stored date, stored times today, login hour, login second, new day expected, times today after
        { "", 0, 12, 0, true, 1 },
        { "20261230", 4, 12, 0, true, 1 },
        { "20261231", 4, 0, 1, false, 5 },
        { "20261231", 4, 23, 59, false, 5 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_login_day_is_the_local_date_of_the_login_and_a_new_one_is_announced_at_the_game_start(
        string storedDate, int storedTimes, int hour, int second, bool newDay, int timesAfter)
    {
        Prefs.SetDate(storedDate);
        Prefs.SetLoginGameTodayTimes(storedTimes);
        int starts = Prefs.GetGameStartCount();
        // Static, so a value left by an earlier test has to be cleared first.
        CommonConst.IsNewLoginDay = false;
        // Hour 23 gets minute 59, which makes the edge cases 23:59:59 and 00:00:01. Passing the
        // stored day count as the online day keeps the online-day messages out of _raised.
        Login(LocalMs(2026, 12, 31, hour, hour == 23 ? 59 : 0, second), Prefs.GetLastLoginDays());

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoadingFull, null);
        Assert.Equal("20261231", Prefs.GetDate());
        Assert.Equal(timesAfter, Prefs.GetLoginGameTodayTimes());
        Assert.Equal(starts + 1, Prefs.GetGameStartCount());
        Assert.Equal(newDay, CommonConst.IsNewLoginDay);
        Assert.Empty(_raised);                                       // queued for the game start

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStartDayCheck, null);
        Assert.Equal(newDay ? new[] { CtrlMsg.NewDay } : Array.Empty<uint>(), _raised);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStartDayCheck, null);
        Assert.Equal(newDay ? 1 : 0, _raised.Count);                 // announced once
    }

    [Fact]
    public void Just_after_midnight_is_a_new_day_though_only_seconds_passed()
    {
        // The two logins lie two seconds apart but on different dates, so the count for today
        // starts again at 1.
        Login(LocalMs(2026, 12, 30, 23, 59, 59), 1);
        Ctrl.CheckLoginDay();
        int times = Prefs.GetLoginGameTodayTimes();
        Login(LocalMs(2026, 12, 31, 0, 0, 1), 1);
        Ctrl.CheckLoginDay();
        Assert.Equal("20261231", Prefs.GetDate());
        Assert.Equal(1, Prefs.GetLoginGameTodayTimes());
        Assert.True(times >= 1);
    }

    [Fact]
    public void A_changed_online_day_is_raised_at_once_and_again_at_the_game_start()
    {
        Prefs.SetLastLoginDays(2);
        // The stored date equals the login date, so NewDay cannot mix with the online-day
        // messages.
        Prefs.SetDate("20261231");
        Login(LocalMs(2026, 12, 31, 9, 0, 0), 3);
        Ctrl.OnPreferencesReady();
        // Going from 2 to 3 raises one message now and stores 3; the second message waits for
        // GameStartDayCheck.
        Assert.Equal(new[] { CtrlMsg.OnlineDayChanged }, _raised);
        Assert.Equal(3, Prefs.GetLastLoginDays());
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStartDayCheck, null);
        Assert.Equal(new[] { CtrlMsg.OnlineDayChanged, CtrlMsg.OnlineDayChangedAtStart }, _raised);
    }

    [Fact]
    public void Without_login_data_the_day_is_today_and_nothing_breaks()
    {
        _h.Login.loginData = null;
        Ctrl.OnPreferencesReady();
        // The expected date comes from the server clock, which stands in for the missing login
        // time.
        Assert.Equal(TimeMgr.FormatDate(TimeMgr.MsToDateTime(TimeMgr.Instance.GetServerTimeMs())), Prefs.GetDate());
        Assert.DoesNotContain(CtrlMsg.OnlineDayChanged, _raised);
    }
}
