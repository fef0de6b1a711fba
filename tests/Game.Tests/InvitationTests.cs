/*
 * Tests InviteCtrl against a real main screen host with the bridge calls recorded. One test
 * follows the play clock and the count of closed videos up to the single LogEffective report; the
 * others cover reading invite data from the login and merging statistics pushes into it. The play
 * clock, the login data and the stored preferences are shared state, so the constructor resets the
 * preferences and Dispose releases any pause.
 */
using System.Text.Json.Nodes;
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>The invite data, the statistics push and the one-time effective-user report with its scaled play clock.</summary>
public sealed class InvitationTests : IDisposable
{
    private readonly MainScreenHost _h = new();
    private readonly BridgeRecorder _bridge = BridgeRecorder.Install();

    public InvitationTests()
    {
        // The report is sent only while this flag is unset and depends on the stored video count,
        // so values left by an earlier run would change the outcome.
        PreferencesMgr.Instance.SetIsLogEffective(false);
        PreferencesMgr.Instance.SetVideoEffectiveCount(0);
    }

    /// <summary>
    /// A test that fails between Pause and Resume would leave the static pause count raised and the
    /// time scale at 0 for later tests, so the pauses are released before the host goes.
    /// </summary>
    public void Dispose()
    {
        while (GamePlayCtrl.PauseCount > 0) GamePlayCtrl.Resume();
        _h.Dispose();
    }

    private static InviteCtrl Ctrl => InviteCtrl.Instance ?? throw new InvalidOperationException("no invite controller");
    /// <summary>
    /// Creates the login data and its statistics on first use, so a test can assign members
    /// directly. Reading it after loginData was set to null would create them again.
    /// </summary>
    private Statis Statis => (_h.Login.loginData ??= new S2C_reg_login_data()).statis ??= new Statis();
    private int Reports => _bridge.Values("LogEffective").Count();

    private void CloseVideo() => ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnVideoAdClosed, null);

    [Fact]
    public void The_report_goes_out_at_the_check_that_passes_180_seconds_after_three_closed_videos()
    {
        // Starting at 170, five seconds give 175, the three closed videos 178 and two more seconds
        // 180, which is not yet enough. The report goes out at 181.
        Statis.online_time = 170;
        Ctrl.StartPlayClock();
        _h.Seconds(5.05f);
        Assert.Equal(175, Ctrl.PlaySeconds);
        CloseVideo();
        CloseVideo();
        CloseVideo();
        _h.Host.StepFrames(1);
        Assert.Equal(178, Ctrl.PlaySeconds);                        // each closed video counts a second too
        Assert.Equal(3, PreferencesMgr.Instance.GetVideoEffectiveCount());

        GamePlayCtrl.Pause();                                       // the play clock is on scaled time
        Assert.Equal(0f, Time.TimeScale);
        _h.Seconds(10f);
        Assert.Equal(178, Ctrl.PlaySeconds);
        GamePlayCtrl.Resume();

        _h.Seconds(2f);
        Assert.Equal(0, Reports);
        _h.Seconds(1f);
        Assert.Equal(181, Ctrl.PlaySeconds);
        Assert.Equal(1, Reports);
        Assert.True(PreferencesMgr.Instance.GetIsLogEffective());

        _h.Seconds(5f);
        CloseVideo();
        _h.Host.StepFrames(1);
        Assert.Equal(1, Reports);                                   // once per account
        // After the report neither time nor closed videos count any more: the clock stays at 181
        // and the stored video count at 3.
        Assert.Equal(181, Ctrl.PlaySeconds);
        Assert.Equal(3, PreferencesMgr.Instance.GetVideoEffectiveCount());
    }

    [Fact]
    public void The_invite_data_reads_from_the_login_and_is_empty_without_one()
    {
        var data = _h.Login.loginData ??= new S2C_reg_login_data();
        data.info = new Info { invite_code = "ZX81", invite_url = "https://www.example.com/i/ZX81" };
        data.statis = new Statis { invite_count = 4, online_time = 99 };
        Assert.Equal(("ZX81", "https://www.example.com/i/ZX81", 4, 99L), (InviteCtrl.GetInviteCode(), InviteCtrl.GetInviteUrl(), InviteCtrl.GetInviteCount(), InviteCtrl.GetOnlineTime()));
        // Without login data the getters must fall back to empty strings and zeros rather than
        // throw.
        _h.Login.loginData = null;
        Assert.Equal(("", "", 0, 0L), (InviteCtrl.GetInviteCode(), InviteCtrl.GetInviteUrl(), InviteCtrl.GetInviteCount(), InviteCtrl.GetOnlineTime()));
    }

    /// <summary>
    /// Each push starts from day 2, time 100 and 1 invite. Numbers may arrive as strings, and
    /// 4000000000 does not fit an int, so online_time needs a long. In the third row the day is
    /// copied before "soon" fails to parse; it stays at 3 with no rollback, and the invite count
    /// after it is never reached. The last row is an array, not an object, so nothing is copied.
    /// </summary>
    public static TheoryData<string, int, long, int, bool> Pushes => new()
    {
        // push body, online_day, online_time, invite_count after; error logged
        { "{\"invite_count\":5}", 2, 100, 5, false },
        { "{\"invite_count\":\"6\",\"online_time\":\"4000000000\"}", 2, 4000000000, 6, false },
        { "{\"online_day\":3,\"online_time\":\"soon\",\"invite_count\":9}", 3, 100, 1, true },
        { "[1,2]", 2, 100, 1, true },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_statistics_push_copies_only_its_members_and_stops_at_a_bad_one(string body, int day, long time, int invites, bool error)
    {
        Statis.online_day = 2;
        Statis.online_time = 100;
        Statis.invite_count = 1;
        Ctrl.OnUpdateStatis(new S2C_InvokeUpdateStatis { data = JsonNode.Parse(body) });
        Assert.Equal((day, time, invites), (Statis.online_day, Statis.online_time, Statis.invite_count));
        Assert.Equal(error, _h.Errors.Any(e => e.StartsWith("[InviteCtrl] ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_push_is_logged_and_changes_nothing()
    {
        Statis.invite_count = 1;
        // The error wins over the data: this push carries a valid invite_count that must not be
        // copied. The next one has neither error nor data and must be harmless too.
        Ctrl.OnUpdateStatis(new S2C_InvokeUpdateStatis { err = "denied", data = JsonNode.Parse("{\"invite_count\":5}") });
        Ctrl.OnUpdateStatis(new S2C_InvokeUpdateStatis());
        Assert.Equal(1, Statis.invite_count);
        Assert.Contains(_h.Errors, e => e.Contains("[InviteCtrl] denied", StringComparison.Ordinal));
    }
}
