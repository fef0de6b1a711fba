using ProjectApp.Protocol;

namespace OrbitCore;

/// <summary>
/// The server's per-player switch of the gift programme (the login info's is_open_exchange): reported as a
/// user status at game start and on every change, and the gift-page events, each sent as a user event and
/// as a named event.
/// </summary>
public sealed class GiftsSwitchCtrl : BaseCtrl
{
    public const string StatusName = "PayPal_turn_on";

    public static GiftsSwitchCtrl? Instance { get => RunSlot<GiftsSwitchCtrl>.Get(); private set => RunSlot<GiftsSwitchCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.GameStart, OnRefreshMsg);
        Listen(ctrlDispatcher, CtrlMsg.InfoSwitchChanged, OnRefreshMsg);
    }

    private void OnRefreshMsg(object? payload) => Refresh();

    /// <summary>The login info's exchange switch; false before the first login reply.</summary>
    public static bool IsGiftsOpen()
    {
        Info? info = ChannelGameHooks.Current.LoginInfo;
        return info?.is_open_exchange ?? false;
    }

    public void Refresh()
    {
        bool open = IsGiftsOpen();
        var value = open ? "1" : "0";
        UserSessionCtrl.Instance?.SetStatus(StatusName, value);
        ChannelMgr.Instance.SetChannelStat(StatusName, value);
        if (!open) return;
        ChannelMgr.Instance.LogEvent("gifts_switch_on");
        ChannelMgr.Instance.LogTimedEvent("gifts_switch_open_duration", (int)ChannelGameHooks.Current.RealtimeSinceStartup, true);
    }

    public void TrackHomepage() => Track("stuff_homepage");

    public void TrackStuffImpression(bool free) => Track(free ? "stuff_impression_free" : "stuff_impression");

    public void TrackStuffClick(bool free) => Track(free ? "stuff_click_free" : "stuff_click");

    public void TrackStuffGetSuccess(bool free) => Track(free ? "stuff_get_success_free" : "stuff_get_success");

    /// <summary>A drop of the coin balance as a spent-credits event; nothing subscribes it.</summary>
    public void OnCoinChanged(float oldValue, float newValue)
    {
        if (newValue < oldValue) AnalyticsEvents.LogSpentCredits(newValue - oldValue, FbContentKind.Coin, "Coin_Null");
    }

    private static void Track(string name)
    {
        UserSessionCtrl.Instance?.AddEvent(name);
        ChannelMgr.Instance.LogEvent(name);
    }
}
