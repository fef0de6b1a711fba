using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Once per launch, when the loading bar is full: counts the game start, detects a new login day and a change of
/// the server's login-day count, and announces them (190001, 190022) with the first game-start message, after
/// every module has started; 190021 goes out at once.
/// </summary>
public sealed class PreferencesDataReadyCtrl : BaseCtrl
{
    public static PreferencesDataReadyCtrl? Instance { get => RunSlot<PreferencesDataReadyCtrl>.Get(); private set => RunSlot<PreferencesDataReadyCtrl>.Set(value); }

    private readonly List<uint> pending = new();

    public IReadOnlyList<uint> Pending => pending;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        pending.Clear();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.LoadingFull, _ => OnPreferencesReady());
        Listen(ctrlDispatcher, CtrlMsg.GameStartDayCheck, _ => DispatchPending());
    }

    public void OnPreferencesReady()
    {
        CheckLoginDay();
        var prefs = PreferencesMgr.Instance;
        prefs.SetGameStartCount(prefs.GetGameStartCount() + 1);
    }

    /// <summary>Compares the login's local day with the stored one, and the server's online-day count with the stored one.</summary>
    public void CheckLoginDay()
    {
        var prefs = PreferencesMgr.Instance;
        var data = ModuleMgr.Instance.GetModel<LoginModel>()?.loginData;
        // Without login data the day is today's on the server clock.
        long loginMs = data?.info?.login_time ?? TimeMgr.Instance.GetServerTimeMs();
        string day = TimeMgr.FormatDate(TimeMgr.MsToDateTime(loginMs));
        if (string.Equals(prefs.GetDate(), day, StringComparison.Ordinal))
            prefs.SetLoginGameTodayTimes(prefs.GetLoginGameTodayTimes() + 1);
        else
        {
            prefs.SetDate(day);
            pending.Add(CtrlMsg.NewDay);
            prefs.SetLoginGameTodayTimes(1);
            CommonConst.IsNewLoginDay = true;
        }
        if (data?.statis is { } statis && statis.online_day != prefs.GetLastLoginDays())
        {
            prefs.SetLastLoginDays(statis.online_day);
            pending.Add(CtrlMsg.OnlineDayChangedAtStart);
            (ctrlDispatcher ?? CtrlDispatcher.Instance).Dispatch(CtrlMsg.OnlineDayChanged, null);
        }
    }

    public void DispatchPending()
    {
        if (pending.Count == 0) return;
        var ids = pending.ToArray();
        pending.Clear();
        var d = ctrlDispatcher ?? CtrlDispatcher.Instance;
        foreach (var id in ids) d.Dispatch(id, null);
    }
}
