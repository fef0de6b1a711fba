/*
 * Runs the start-up chain of CommonInitCtrl through its messages alone: PopupChainStart begins it
 * and each PopupChainNext moves it on. With the switches on it goes through a hold, the offline
 * pop-up, a second hold and the exchange pop-up. A pop-up whose condition fails is passed over
 * without waiting, while one that is announced waits for the next message. Two listeners record
 * the announcements in order, and a null current step means the chain has ended.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>The main screen's start-up pop-up chain, driven by its messages on the controller dispatcher.</summary>
public sealed class PopupChainTests : IDisposable
{
    private readonly GameHost _h = new();
    private readonly CommonInitCtrl _ctrl = new();
    private readonly List<string> _posts = new();
    private readonly Action<object?> _onOffline, _onExchange;
    private readonly PreferencesMgr _prefs = PreferencesMgr.Instance;

    public PopupChainTests()
    {
        ModuleMgr.Instance.RegisterCtrl("CommonInitCtrl", _ctrl);
        _ctrl.New();
        _ctrl.Init();
        _onOffline = _ => _posts.Add("offline");
        _onExchange = _ => _posts.Add("exchange");
        CtrlDispatcher.Instance.AddListener(CtrlMsg.OfflinePopup, _onOffline);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ExchangePopup, _onExchange);
        // The login model and preferences are handed over through the shared CommonGlobal, so they
        // must be set before a chain starts and are cleared again in Dispose.
        CommonGlobal.Instance.preferencesMgr = _prefs;
        CommonGlobal.Instance.loginModel = new LoginModel();
        // The tests compare exact start counts, so counting begins at 0.
        _prefs.SetGameStartCount(0);
    }

    /// <summary>Long offline: a quit was stamped long ago and not yet reported. Exchange: the switch and the start of the day.</summary>
    private void Conditions(bool offline, bool exchangeOn, int startsToday)
    {
        _prefs.offline_timestamp = offline ? 1 : 0;
        CommonGlobal.Instance.loginModel!.loginData = new S2C_reg_login_data { info = new Info { is_open_exchange = exchangeOn } };
        _prefs.SetLoginGameTodayTimes(startsToday);
    }

    private static void Send(uint id) => CtrlDispatcher.Instance.Dispatch(id, null);

    /// <summary>Posts "next" until the chain ends; the count needed.</summary>
    private int NextsToEnd()
    {
        int nexts = 0;
        // The limit of 10 ends the loop if the chain never does; the longest count expected here
        // is 4.
        while (_ctrl.currentStep is not null && nexts < 10)
        {
            Send(CtrlMsg.PopupChainNext);
            nexts++;
        }
        return nexts;
    }

    [Fact]
    public void With_both_conditions_the_chain_holds_announces_holds_announces_and_ends()
    {
        Conditions(offline: true, exchangeOn: true, startsToday: 2);
        Send(CtrlMsg.PopupChainStart);
        Assert.Equal(1, _prefs.GetGameStartCount());
        Assert.NotNull(_ctrl.currentStep);
        // The first step only holds, so the start itself announces nothing even with both
        // conditions met.
        Assert.Empty(_posts);

        Send(CtrlMsg.PopupChainNext);
        Assert.Equal(new[] { "offline" }, _posts);
        // This message leaves the offline step and stops at the second hold, so nothing new is
        // announced.
        Send(CtrlMsg.PopupChainNext);
        Assert.Equal(new[] { "offline" }, _posts);
        Send(CtrlMsg.PopupChainNext);
        Assert.Equal(new[] { "offline", "exchange" }, _posts);
        Assert.NotNull(_ctrl.currentStep);
        Send(CtrlMsg.PopupChainNext);
        Assert.Null(_ctrl.currentStep);

        Send(CtrlMsg.PopupChainNext);   // no chain: nothing happens
        Assert.Equal(2, _posts.Count);
    }

    /// <summary>
    /// Two messages are needed just to pass the two holds, and an announced pop-up adds one, which
    /// gives 2 or 3. The exchange pop-up needs its switch and exactly the second start of the day:
    /// with 1 or 3 starts it is left out.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, 2, "")]
    [InlineData(false, true, 2, 3, "exchange")]
    [InlineData(false, true, 3, 2, "")]
    [InlineData(false, false, 2, 2, "")]
    [InlineData(true, false, 1, 3, "offline")]
    public void Each_announced_pop_up_needs_one_more_next(bool offline, bool exchangeOn, int startsToday, int nexts, string announced)
    {
        Conditions(offline, exchangeOn, startsToday);
        Send(CtrlMsg.PopupChainStart);
        Assert.Equal(nexts, NextsToEnd());
        Assert.Equal(announced, string.Join(",", _posts));
    }

    [Fact]
    public void A_second_start_replaces_the_running_chain_and_counts_another_game_start()
    {
        Conditions(offline: true, exchangeOn: true, startsToday: 2);
        Send(CtrlMsg.PopupChainStart);
        Send(CtrlMsg.PopupChainNext);
        var first = _ctrl.chain;
        Send(CtrlMsg.PopupChainStart);
        Assert.NotSame(first, _ctrl.chain);
        Assert.Equal(2, _prefs.GetGameStartCount());
        // The new chain begins again at its first hold, so it needs all four messages although the
        // old one had already moved on.
        Assert.Equal(4, NextsToEnd());
        // "offline" appears twice because the replaced chain had announced it and the new one does
        // so again.
        Assert.Equal(new[] { "offline", "offline", "exchange" }, _posts);
    }

    [Fact]
    public void Switches_off_leave_their_steps_out()
    {
        // These two switches take out the holds. The start then announces the offline pop-up at
        // once, the first message announces the exchange one and the second ends the chain.
        CommonInitSwitch.first = false;
        CommonInitSwitch.fourth = false;
        Conditions(offline: true, exchangeOn: true, startsToday: 2);
        Send(CtrlMsg.PopupChainStart);
        Assert.Equal(new[] { "offline" }, _posts);
        Assert.Equal(2, NextsToEnd());
        Assert.Equal(new[] { "offline", "exchange" }, _posts);
    }

    public void Dispose()
    {
        // The dispatcher outlives the test, so listeners left on it would go on adding to this
        // test's list.
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.OfflinePopup, _onOffline);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.ExchangePopup, _onExchange);
        CommonGlobal.Instance.preferencesMgr = null;
        CommonGlobal.Instance.loginModel = null;
        _prefs.offline_timestamp = 0;
        _prefs.SetGameStartCount(0);
        _prefs.SetLoginGameTodayTimes(0);
        _h.Dispose();
    }
}
