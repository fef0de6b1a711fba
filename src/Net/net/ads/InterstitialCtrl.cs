using ProjectApp.Data;

namespace OrbitCore;

/// <summary>
/// The table-driven interstitial gate: daily show and click counters, active days and the next allowed
/// time, kept in the synchronised preferences. The next allowed time is the low 32 bits of the local
/// millisecond clock plus the interval, compared by signed 32-bit difference so the clock's wrap is harmless.
/// </summary>
public sealed class InterstitialCtrl : BaseCtrl
{
    public const string ActiveDayField = "interstitial_ActiveDay";
    public const string TodayShowCountField = "interstitial_TodayShowCount";
    public const string TodayClickCountField = "interstitial_TodayClickCount";
    public const string TimeStampField = "interstitial_TimeStamp";

    public static InterstitialCtrl? Instance { get => RunSlot<InterstitialCtrl>.Get(); private set => RunSlot<InterstitialCtrl>.Set(value); }

    /// <summary>The first row of the "Insterstitial" table, kept at game start.</summary>
    public InsterstitialVO? Row { get; set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.GameStart, OnGameStartMsg);
        Listen(ctrlDispatcher, CtrlMsg.OnlineDayChangedAtStart, OnNewDay);
        var d = ChannelDispatcher.Instance;
        Listen(d, ChannelRawMsg.OnInterstitialAdOpen, OnInterstitialAdOpen);
        Listen(d, ChannelRawMsg.OnInterstitialAdClick, OnInterstitialAdClick);
        Listen(d, ChannelRawMsg.OnInterstitialAdClose, OnInterstitialAdClose);
    }

    private void OnGameStartMsg(object? payload)
    {
        Row = InsterstitialVOModel.Instance.GetFirstVO();
        CameraMgr.Instance.SetSceneInputEnabled(true);
    }

    public void OnNewDay(object? payload)
    {
        SetTodayShowCount(0);
        SetActiveDay(GetActiveDay() + 1);
        SetTodayClickCount(0);
    }

    private void OnInterstitialAdOpen(object? payload) { }

    private void OnInterstitialAdClick(object? payload) => SetTodayClickCount(GetTodayClickCount() + 1);

    private void OnInterstitialAdClose(object? payload)
    {
        SetTodayShowCount(GetTodayShowCount() + 1);
        SetNextTime(NextAllowed(Row?.insertInterval ?? 0, ChannelGameHooks.Current.LocalTimeMs));
    }

    /// <summary>(int32)(interval + low 32 bits of the clock).</summary>
    public static int NextAllowed(int insertInterval, long localMs) => unchecked((int)(insertInterval + (localMs & 0xFFFFFFFFL)));

    /// <summary>Whether the stored next-allowed time has come: signed 32-bit difference to the clock's low bits ≤ 0.</summary>
    public static bool IsTimeReached(int nextAllowed, long localMs) => unchecked(nextAllowed - (int)localMs) <= 0;

    /// <summary>Whether every gate holds, tested in order: active days, clicks, shows, time.</summary>
    public bool CanShow()
    {
        var row = Row;
        if (row is null) return false;
        return GetActiveDay() > row.activation
            && GetTodayClickCount() < row.intervalInvalid
            && GetTodayShowCount() < row.insertMax
            && IsTimeReached(GetNextTime(), ChannelGameHooks.Current.LocalTimeMs);
    }

    /// <summary>Shows the default interstitial when the gates allow; otherwise nothing happens and the callback is not called.</summary>
    public void TryShowInterstitial(Action<bool>? callback)
    {
        if (CanShow()) InterstitialShow.ShowDefaultInterstitial(callback);
    }

    public int GetTodayShowCount() => ChannelGameHooks.Current.GetPreferenceInt(TodayShowCountField);
    public void SetTodayShowCount(int value) => ChannelGameHooks.Current.SetPreferenceInt(TodayShowCountField, value);
    public int GetTodayClickCount() => ChannelGameHooks.Current.GetPreferenceInt(TodayClickCountField);
    public void SetTodayClickCount(int value) => ChannelGameHooks.Current.SetPreferenceInt(TodayClickCountField, value);
    public int GetActiveDay() => ChannelGameHooks.Current.GetPreferenceInt(ActiveDayField);
    public void SetActiveDay(int value) => ChannelGameHooks.Current.SetPreferenceInt(ActiveDayField, value);
    public int GetNextTime() => ChannelGameHooks.Current.GetPreferenceInt(TimeStampField);
    public void SetNextTime(int value) => ChannelGameHooks.Current.SetPreferenceInt(TimeStampField, value);
}
