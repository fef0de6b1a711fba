/*
 * Checks what GiftsSwitchCtrl reports to the bridge when the gifts switch is read, when the server
 * changes it and when gift pages are used. Each test starts a host, then a UserSessionCtrl, then
 * the controller, and disposes them in reverse. The recorded calls are compared as a whole list,
 * so an extra, missing or reordered report fails.
 */
using OrbitCore;
using ProjectApp.Protocol;

namespace Channel.Tests;

public sealed class GiftsSwitchTests
{
    [Fact]
    public void Before_any_login_reply_the_switch_is_off_and_a_refresh_reports_zero()
    {
        using var h = new ChannelHost();
        var session = new UserSessionCtrl();
        session.Init();
        var ctrl = new GiftsSwitchCtrl();
        ctrl.Init();
        Assert.False(GiftsSwitchCtrl.IsGiftsOpen());
        // Game start triggers the refresh, and with no login reply the switch is reported as 0.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Equal(new[] { "LogUserStatus(PayPal_turn_on,0)", "SetStat(PayPal_turn_on,0)" }, h.Recording.Calls);
        ctrl.Dispose();
        session.Dispose();
    }

    [Fact]
    public void A_server_switch_change_reports_the_new_value_with_the_open_events()
    {
        using var h = new ChannelHost();
        var session = new UserSessionCtrl();
        session.Init();
        var ctrl = new GiftsSwitchCtrl();
        ctrl.Init();
        var info = new Info { is_open_exchange = false };
        // The hook hands out this same object each time, so setting its field below changes the
        // login data the controller reads next.
        ScriptedHooks.Use().Login = () => info;
        // The duration is cut to whole seconds: 42.7 is reported as 42.
        ScriptedHooks.Use().Realtime = static () => 42.7f;
        ctrl.Refresh();
        info.is_open_exchange = true;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoSwitchChanged, null);
        Assert.Equal(new[]
        {
            "LogUserStatus(PayPal_turn_on,0)", "SetStat(PayPal_turn_on,0)",
            "LogUserStatus(PayPal_turn_on,1)", "SetStat(PayPal_turn_on,1)",
            "LogEvent(gifts_switch_on)", "LogTimedEvent(gifts_switch_open_duration,42,True)",
        }, h.Recording.Calls);
        ctrl.Dispose();
        session.Dispose();
    }

    [Theory]
    [InlineData(true, "stuff_impression_free", "stuff_click_free", "stuff_get_success_free")]
    [InlineData(false, "stuff_impression", "stuff_click", "stuff_get_success")]
    public void Gift_page_events_go_out_as_user_event_and_named_event(bool free, string impression, string click, string success)
    {
        using var h = new ChannelHost();
        var session = new UserSessionCtrl();
        session.Init();
        var ctrl = new GiftsSwitchCtrl();
        ctrl.Init();
        ctrl.TrackHomepage();
        ctrl.TrackStuffImpression(free);
        ctrl.TrackStuffClick(free);
        ctrl.TrackStuffGetSuccess(free);
        // Each event goes out as a pair, user event first, so four events make eight calls. The
        // homepage event has no free variant.
        var expected = new[] { "stuff_homepage", impression, click, success }
            .SelectMany(n => new[] { $"LogUserEvent({n},1)", $"LogEvent({n})" });
        Assert.Equal(expected, h.Recording.Calls);
        ctrl.Dispose();
        session.Dispose();
    }
}
