using System.Text.Json;
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// The one writer of the player's <see cref="Preferences"/>: typed setters that ignore writes changing nothing, raise
/// a per-field event and queue the change; a loop timer, the application pause and shutdown turn the queued changes
/// into one <see cref="C2S_preferences"/> request, or into the local preferences cache while the socket is down.
/// Main thread only.
/// </summary>
public sealed class PreferencesMgr : BaseMgr<PreferencesMgr>
{
    public const string LogTag = "[PreferencesMgr]";

    private Preferences record = new();
    private readonly C2S_preferences request = new();
    private readonly List<PreferenceChange> pending = new();
    private ObjectPool<PreferenceChange> pool = new();
    private TimerTask? flushTask;
    private PreferencesDispatcher? dispatcher;
    private readonly Subscriptions subscriptions = new();

    private int gameStartCount, loginGameTodayTimes, lastLoginDays;
    private long dataVer, offlineTimestamp, lastOnlineTimestamp;
    private bool haveBeenGameStart, isLogEffective;
    private string date = "";
    private int interstitialActiveDay, interstitialTodayShowCount, interstitialTodayClickCount, interstitialTimeStamp, videoEffectiveCount;

    /// <summary>The current record: a default one until <see cref="InitFromLogin"/> takes the login's.</summary>
    public Preferences Preferences => record;

    /// <summary>The request that carries the changes; its <c>set</c> map holds what the next flush sends.</summary>
    public C2S_preferences Request => request;

    /// <summary>The changes waiting to be applied to the request, in the order the setters ran.</summary>
    public List<PreferenceChange> PendingChanges => pending;

    public int PendingCount => pending.Count;

    /// <summary>Server time in ms stamped when the application last paused or quit; 0 once consumed.</summary>
    public long offline_timestamp
    {
        get => offlineTimestamp;
        set => SetOfflineTimestamp(value);
    }

    public override void Init()
    {
        base.Init();
        subscriptions.Listen(AppDispatcher.Instance, AppMsg.ApplicationPaused, OnAppPause);
        request.data = new C2S_preferences_data();
        pool = new ObjectPool<PreferenceChange>();
        pending.Clear();
    }

    public override void StartUp()
    {
        base.StartUp();
        dispatcher = PreferencesDispatcher.Instance;
        subscriptions.Listen(WSNetDispatcher.Existing, nameof(S2C_preferences), OnReply);
        flushTask?.Kill(false);
        flushTask = TimerUtil.GetTimer()?.AddLoopTimer(PreferencesSyncConst.FlushInterval, OnFlushTimer);
    }

    public override void DisposeBefore()
    {
        ApplyPendingChanges(pending);
        Flush();
        base.DisposeBefore();
    }

    public override void Dispose()
    {
        subscriptions.Clear();
        flushTask?.Kill(false);
        flushTask = null;
        pool.Dispose();
        base.Dispose();
    }

    // A change the server refused (for one, a record over what an account may store) is logged; the local cache
    // still holds it.
    private void OnReply(BaseS2CJsonProto record)
    {
        if (record?.IsError == true) LogUtil.LogError(LogTag + "The server refused the preferences: " + record.ErrorText);
    }

    /// <summary>Adopts the preferences of the processed login reply (a default record when it has none).</summary>
    public void InitFromLogin()
    {
        var data = ModuleMgr.Instance.GetModel<LoginModel>()?.loginData;
        record = Normalise(FromJson(data?.pref) ?? new Preferences());
        SyncCache();
    }

    /// <summary>The record of a JSON node; null (logged) when the node is absent or not a readable record.</summary>
    public static Preferences? FromJson(JsonNode? node)
    {
        if (node is null) return null;
        try
        {
            return node is JsonObject o ? Normalise(o.Deserialize<Preferences>(SerializeUtil.Options) ?? new Preferences()) : throw new JsonException("not an object");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            LogUtil.LogError(LogTag + "Unreadable preferences record: " + e.Message);
            return null;
        }
    }

    /// <summary>The record as a JSON object.</summary>
    public static JsonObject ToJson(Preferences preferences) =>
        JsonSerializer.SerializeToNode(preferences, SerializeUtil.Options) as JsonObject ?? new JsonObject();

    private static Preferences Normalise(Preferences p)
    {
        p.date ??= "";
        p.moduleControlDict ??= new Dictionary<string, int>();
        p.netTimers ??= new Dictionary<string, NetTimerData>();
        return p;
    }

    /// <summary>Refreshes every cached scalar from the record.</summary>
    public void SyncCache()
    {
        dataVer = record.data_ver;
        haveBeenGameStart = record.haveBeenGameStart;
        date = record.date ?? "";
        lastLoginDays = record.lastLoginDays;
        offlineTimestamp = record.offline_timestamp;
        lastOnlineTimestamp = record.lastOnline_timestamp;
        interstitialActiveDay = record.interstitial_ActiveDay;
        interstitialTodayShowCount = record.interstitial_TodayShowCount;
        interstitialTodayClickCount = record.interstitial_TodayClickCount;
        interstitialTimeStamp = record.interstitial_TimeStamp;
        videoEffectiveCount = record.videoEffective_count;
        isLogEffective = record.isLogEffective;
        gameStartCount = record.gameStartCount;
        loginGameTodayTimes = record.loginGameTodayTimes;
    }

    public int GetGameStartCount() => gameStartCount;
    public long GetDataVer() => dataVer;
    public bool GetHaveBeenGameStart() => haveBeenGameStart;
    public string GetDate() => date;
    public int GetLoginGameTodayTimes() => record.loginGameTodayTimes;
    public int GetLastLoginDays() => record.lastLoginDays;
    public long GetOfflineTimestamp() => record.offline_timestamp;
    public long GetLastOnlineTimestamp() => record.lastOnline_timestamp;
    public int GetInterstitialActiveDay() => record.interstitial_ActiveDay;
    public int GetInterstitialTodayShowCount() => record.interstitial_TodayShowCount;
    public int GetInterstitialTodayClickCount() => record.interstitial_TodayClickCount;
    public int GetInterstitialTimeStamp() => record.interstitial_TimeStamp;
    public int GetVideoEffectiveCount() => record.videoEffective_count;
    public bool GetIsLogEffective() => record.isLogEffective;

    public Dictionary<string, int> GetModuleControlDict() => record.moduleControlDict ??= new Dictionary<string, int>();

    public Dictionary<string, NetTimerData> GetNetTimers() => record.netTimers ??= new Dictionary<string, NetTimerData>();

    public void SetGameStartCount(int value)
    {
        if (value == gameStartCount) return;
        int old = gameStartCount;
        gameStartCount = value;
        record.gameStartCount = value;
        Changed(PreferencesKey.gameStartCount, record.gameStartCount, PreferencesKey.Event_gameStartCount, old, value);
    }

    public void SetLoginGameTodayTimes(int value)
    {
        if (value == loginGameTodayTimes) return;
        int old = loginGameTodayTimes;
        loginGameTodayTimes = value;
        record.loginGameTodayTimes = value;
        Changed(PreferencesKey.loginGameTodayTimes, record.loginGameTodayTimes, PreferencesKey.Event_loginGameTodayTimes, old, value);
    }

    /// <summary>Sets the record's version; it goes straight into the request instead of the pending list.</summary>
    public void SetDataVer(long value)
    {
        if (value == dataVer) return;
        long old = dataVer;
        dataVer = value;
        record.data_ver = value;
        PutSetValue(PreferencesKey.data_ver, record.data_ver);
        ValueDispatcher<long>.Instance.DispatchChange(PreferencesKey.Event_data_ver, old, value);
        Announce(PreferencesKey.Event_data_ver);
    }

    public void SetHaveBeenGameStart(bool value)
    {
        if (value == haveBeenGameStart) return;
        bool old = haveBeenGameStart;
        haveBeenGameStart = value;
        record.haveBeenGameStart = value;
        Changed(PreferencesKey.haveBeenGameStart, record.haveBeenGameStart, PreferencesKey.Event_haveBeenGameStart, old, value);
    }

    public void SetDate(string value)
    {
        value ??= "";
        if (string.Equals(value, date, StringComparison.Ordinal)) return;
        string old = date;
        date = value;
        record.date = value;
        QueueChange(PreferencesKey.date, record.date);
        ValueDispatcher<string>.Instance.DispatchChange(PreferencesKey.Event_date, old, value);
        Announce(PreferencesKey.Event_date);
    }

    public void SetLastLoginDays(int value)
    {
        if (value == lastLoginDays) return;
        int old = lastLoginDays;
        lastLoginDays = value;
        record.lastLoginDays = value;
        Changed(PreferencesKey.lastLoginDays, record.lastLoginDays, PreferencesKey.Event_lastLoginDays, old, value);
    }

    public void SetOfflineTimestamp(long value)
    {
        if (value == offlineTimestamp) return;
        long old = offlineTimestamp;
        offlineTimestamp = value;
        record.offline_timestamp = value;
        Changed(PreferencesKey.offline_timestamp, record.offline_timestamp, PreferencesKey.Event_offline_timestamp, old, value);
    }

    public void SetLastOnlineTimestamp(long value)
    {
        if (value == lastOnlineTimestamp) return;
        long old = lastOnlineTimestamp;
        lastOnlineTimestamp = value;
        record.lastOnline_timestamp = value;
        Changed(PreferencesKey.lastOnline_timestamp, record.lastOnline_timestamp, PreferencesKey.Event_lastOnline_timestamp, old, value);
    }

    public void SetInterstitialActiveDay(int value)
    {
        if (value == interstitialActiveDay) return;
        int old = interstitialActiveDay;
        interstitialActiveDay = value;
        record.interstitial_ActiveDay = value;
        Changed(PreferencesKey.interstitial_ActiveDay, record.interstitial_ActiveDay, PreferencesKey.Event_interstitial_ActiveDay, old, value);
    }

    public void SetInterstitialTodayShowCount(int value)
    {
        if (value == interstitialTodayShowCount) return;
        int old = interstitialTodayShowCount;
        interstitialTodayShowCount = value;
        record.interstitial_TodayShowCount = value;
        Changed(PreferencesKey.interstitial_TodayShowCount, record.interstitial_TodayShowCount, PreferencesKey.Event_interstitial_TodayShowCount, old, value);
    }

    public void SetInterstitialTodayClickCount(int value)
    {
        if (value == interstitialTodayClickCount) return;
        int old = interstitialTodayClickCount;
        interstitialTodayClickCount = value;
        record.interstitial_TodayClickCount = value;
        Changed(PreferencesKey.interstitial_TodayClickCount, record.interstitial_TodayClickCount, PreferencesKey.Event_interstitial_TodayClickCount, old, value);
    }

    public void SetInterstitialTimeStamp(int value)
    {
        if (value == interstitialTimeStamp) return;
        int old = interstitialTimeStamp;
        interstitialTimeStamp = value;
        record.interstitial_TimeStamp = value;
        Changed(PreferencesKey.interstitial_TimeStamp, record.interstitial_TimeStamp, PreferencesKey.Event_interstitial_TimeStamp, old, value);
    }

    public void SetVideoEffectiveCount(int value)
    {
        if (value == videoEffectiveCount) return;
        int old = videoEffectiveCount;
        videoEffectiveCount = value;
        record.videoEffective_count = value;
        Changed(PreferencesKey.videoEffective_count, record.videoEffective_count, PreferencesKey.Event_videoEffective_count, old, value);
    }

    public void SetIsLogEffective(bool value)
    {
        if (value == isLogEffective) return;
        bool old = isLogEffective;
        isLogEffective = value;
        record.isLogEffective = value;
        Changed(PreferencesKey.isLogEffective, record.isLogEffective, PreferencesKey.Event_isLogEffective, old, value);
    }

    /// <summary>Queues the timer map after it was changed in place and announces it.</summary>
    public void SetNetTimers()
    {
        QueueChange(PreferencesKey.netTimers, GetNetTimers());
        ValueDispatcher<object>.Instance.Dispatch(PreferencesKey.Event_netTimers, null);
        Announce(PreferencesKey.Event_netTimers);
    }

    private void Changed(string key, int boxed, string eventName, int old, int value)
    {
        QueueChange(key, boxed);
        ValueDispatcher<int>.Instance.DispatchChange(eventName, old, value);
        Announce(eventName);
    }

    private void Changed(string key, long boxed, string eventName, long old, long value)
    {
        QueueChange(key, boxed);
        ValueDispatcher<long>.Instance.DispatchChange(eventName, old, value);
        Announce(eventName);
    }

    private void Changed(string key, bool boxed, string eventName, bool old, bool value)
    {
        QueueChange(key, boxed);
        ValueDispatcher<bool>.Instance.DispatchChange(eventName, old, value);
        Announce(eventName);
    }

    private void Announce(string eventName) => (dispatcher ?? PreferencesDispatcher.Instance).Dispatch(eventName, null);

    public void QueueChange(string key, object? value)
    {
        var change = pool.Get();
        change.key = key;
        change.value = value;
        pending.Add(change);
    }

    public void PutSetValue(string key, long value) => Set()[key] = JsonValue.Create(value);

    /// <summary>Puts the value's JSON into the request; a map is copied as it is now.</summary>
    public void PutSetValue(string key, object? value) =>
        Set()[key] = value is null ? null : JsonSerializer.SerializeToNode(value, value.GetType(), SerializeUtil.Options);

    private Dictionary<string, JsonNode?> Set()
    {
        var data = request.data ??= new C2S_preferences_data();
        return data.set ??= new Dictionary<string, JsonNode?>();
    }

    public void ApplyPendingChanges(List<PreferenceChange>? list)
    {
        if (list is null || list.Count == 0) return;
        foreach (var change in list)
        {
            PutSetValue(change.key, change.value);
            change.value = null;
            pool.Release(change);
        }
        list.Clear();
    }

    /// <summary>Applies the pending changes and flushes; also the pause handler.</summary>
    public void ApplyPendingAndFlush()
    {
        ApplyPendingChanges(pending);
        Flush();
    }

    /// <summary>
    /// Sends the queued values with a new <c>data_ver</c>, or writes the whole record to the local cache while the
    /// socket is down. A refused send keeps the values for the next flush.
    /// </summary>
    public void Flush()
    {
        try
        {
            if (Set().Count == 0) return;
            SetDataVer(dataVer + 1);
            var net = WSNetMgr.Instance;
            if (net.IsConnected)
            {
                if (!net.Send(request, false))
                {
                    // Refused (the login is not done yet): the changes stay queued for the next flush, and the local
                    // cache holds them meanwhile, so a quit or a crash before that flush loses nothing.
                    SaveOffline();
                    return;
                }
                WeakNetworkCtrl.Instance?.OnPreferencesSent(record);
            }
            else if (!SaveOffline()) return;
            ClearSent();
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "Flush Exception: " + e.Message);
        }
    }

    private bool SaveOffline()
    {
        var weak = WeakNetworkCtrl.Instance;
        return weak is not null ? weak.SaveLocalPreferences() : LoginLocalCache.SaveLocalPreferencesCache(record);
    }

    public void ClearSent() => request.data?.set?.Clear();

    private void OnFlushTimer(TimerTask task) => ApplyPendingAndFlush();

    /// <summary>The application paused (or a feature asks for an immediate save): apply and flush.</summary>
    public void OnAppPause(object? payload) => ApplyPendingAndFlush();
}
