using System.Globalization;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// Countdown timers that survive the application: kept by the game server when the server's limits allow it
/// (long enough, not too many), otherwise counted locally once a second of scaled time and, when created here,
/// saved in the player's preferences. A timer's end raises its payload on <see cref="NetTimerDispatcher"/> under
/// its tag.
/// </summary>
public sealed class NetTimerCtrl : BaseCtrl
{
    public const string LogTag = "[NetTimerCtrl] ";
    public const string ReplyLogTag = "[NetTimeCtrl]";
    public const string IdPrefix = "NetTimer";
    public const int DefaultMinServerTimeout = 60;
    public const int DefaultMaxServerTimers = 30;

    public static NetTimerCtrl? Instance { get => RunSlot<NetTimerCtrl>.Get(); private set => RunSlot<NetTimerCtrl>.Set(value); }

    private static ref int idCounter => ref RunValues.Instance.IdCounter;

    public int MinServerTimeout { get; private set; } = DefaultMinServerTimeout;
    public int MaxServerTimers { get; private set; } = DefaultMaxServerTimers;
    public bool IsSynced { get; set; }
    public bool IsTicking => tickTask is not null;

    /// <summary>Sends a timer request; the network manager by default, replaceable in tests.</summary>
    internal Func<BaseC2SJsonProto, bool> Sender = static r => WSNetMgr.Instance.Send(r, false);

    private NetTimerModel? model;
    private TimerTask? tickTask;
    private readonly Queue<Action<S2C_timer_sync>?> syncCallbacks = new();
    private readonly List<NetTimerData> expired = new();
    private readonly TimerData firedServerTimer = new();

    public NetTimerModel Model => model ??= moduleMgr?.GetModel<NetTimerModel>() ?? NewModel();

    private static NetTimerModel NewModel()
    {
        var m = new NetTimerModel();
        m.Init();
        return m;
    }

    protected override void OnInit()
    {
        Instance = this;
        model = moduleMgr?.GetModel<NetTimerModel>();
    }

    protected override void OnDispose()
    {
        tickTask?.Kill(false);
        tickTask = null;
        syncCallbacks.Clear();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.LoadingFull, _ => StartTick());
    }

    protected override void AddServerListener()
    {
        Listen(netDispatcher, nameof(S2C_timer_add), OnTimerAddReply);
        Listen(netDispatcher, nameof(S2C_timer_del), OnTimerDelReply);
        Listen(netDispatcher, nameof(S2C_timer_out), OnTimerOut);
        Listen(netDispatcher, nameof(S2C_timer_sync), OnTimerSync);
    }

    /// <summary>"NetTimer" + n + "_" + local time; n goes 1 to 1000, then 0, 1, ...</summary>
    public static string NewId()
    {
        idCounter = idCounter >= 1000 ? 0 : idCounter + 1;
        return IdPrefix + idCounter.ToString(CultureInfo.InvariantCulture) + "_" +
               TimeMgr.Instance.GetNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
    }

    // The creation time on the server clock as it is now: the stored server time alone would be the time of the
    // last login or heartbeat, which makes restored offline timers end early.
    private static long NowMs() => TimeMgr.Instance.GetServerTimeMs();

    private NetTimerData NewRecord(int timeout, TimerCallBackData? payload, bool isLocal, bool outlineRun) => new()
    {
        id = NewId(),
        isLocal = isLocal,
        outlineRun = outlineRun,
        startTimeStamp = NowMs(),
        timeout = timeout,
        elapsed = 0,
        data = payload,
    };

    /// <summary>A new timer, on the server when allowed, otherwise local and persisted; null on an id collision.</summary>
    public NetTimerData? AddTimer(int timeout, TimerCallBackData? payload, bool outlineRun)
    {
        bool server = outlineRun && IsSynced && timeout >= MinServerTimeout && Model.ServerCount < MaxServerTimers;
        var record = NewRecord(timeout, payload, !server, outlineRun);
        if (!Model.AddTimer(record, true))
        {
            LogUtil.LogError(LogTag + "Timer Error, id repeat!");
            return null;
        }
        if (server) SendTimerAdd(record);
        return record;
    }

    /// <summary>A local timer that stops with the application and is not persisted; null on an id collision.</summary>
    public NetTimerData? AddLocalTimer(int timeout, TimerCallBackData? payload)
    {
        var record = NewRecord(timeout, payload, true, false);
        if (!Model.AddTimer(record, false))
        {
            LogUtil.LogError(LogTag + "id repeat!");
            return null;
        }
        return record;
    }

    /// <summary>Changes a running timer's length; false for an unknown or ended timer.</summary>
    public bool ExtendTimer(string? id, int delta)
    {
        if (delta == 0) return true;
        var timer = Model.FindTimer(id);
        if (timer is null || timer.elapsed >= timer.timeout) return false;
        timer.timeout += delta;
        var prefs = PreferencesMgr.Instance;
        if (timer.timeout <= MinServerTimeout)
        {
            if (timer.timeout <= 0) timer.timeout = 1;
            if (timer.isLocal)
            {
                prefs.SetNetTimers();
                return true;
            }
            Model.MoveToLocal(timer.id);
            DeleteServerTimer(timer.id!);
            // Now counted here, so it must survive a restart like any other local timer.
            NetTimerModel.Persist(timer);
        }
        else if (!timer.isLocal) SendTimerAdd(timer);
        prefs.SetNetTimers();
        return true;
    }

    public NetTimerData? FindTimer(string? id) => Model.FindTimer(id);

    /// <summary>Asks the server for the listed timers; the callback runs with the reply. False when the send was refused.</summary>
    public bool SyncTimers(List<string>? ids, Action<S2C_timer_sync>? callback)
    {
        var request = new C2S_timer_sync();
        request.data.ids = ids is null ? new List<string>() : new List<string>(ids);
        if (!Sender(request)) return false;
        syncCallbacks.Enqueue(callback);
        return true;
    }

    internal void SendTimerAdd(NetTimerData timer)
    {
        var request = new C2S_timer_add();
        request.data.id = timer.id;
        request.data.timeout = timer.timeout;
        request.data.data = timer.data;
        Sender(request);
    }

    internal void DeleteServerTimers(List<string> ids)
    {
        var request = new C2S_timer_del();
        request.data.ids = new List<string>(ids);
        Sender(request);
    }

    internal void DeleteServerTimer(string id) => DeleteServerTimers(new List<string> { id });

    internal static void FireTimer(TimerData timer)
    {
        var payload = timer.data;
        if (payload is null) return;
        if (payload.tag is null)
        {
            LogUtil.LogError(LogTag + "Timer " + timer.id + " ended without a tag; nobody is told.");
            return;
        }
        NetTimerDispatcher.Instance.Dispatch(payload.tag, payload);
    }

    /// <summary>Starts the 1 s tick on scaled time, once.</summary>
    public void StartTick()
    {
        if (tickTask is not null) return;
        tickTask = TimerUtil.GetTimer()?.AddLoopTimer(1f, _ => Tick());
    }

    /// <summary>One second: local timers advance and the due ones end; server timers only advance.</summary>
    public void Tick()
    {
        expired.Clear();
        foreach (var timer in Model.LocalTimers)
        {
            timer.elapsed++;
            if (timer.elapsed >= timer.timeout) expired.Add(timer);
        }
        foreach (var timer in expired)
        {
            Model.RemoveTimer(timer.id, true);
            FireTimer(new TimerData { id = timer.id, timeout = timer.timeout, elapsed = timer.elapsed, data = timer.data });
        }
        expired.Clear();
        foreach (var timer in Model.ServerTimers) timer.elapsed++;
    }

    public void OnTimerOut(BaseS2CJsonProto? record)
    {
        if (record is not S2C_timer_out { data: { } data })
        {
            LogUtil.LogError(ReplyLogTag + "pack data is not S2C_timer_out");
            return;
        }
        Model.RemoveTimer(data.id, false);
        firedServerTimer.id = data.id;
        firedServerTimer.timeout = data.timeout;
        firedServerTimer.elapsed = data.timeout;
        firedServerTimer.data = data.data;
        FireTimer(firedServerTimer);
    }

    public void OnTimerSync(BaseS2CJsonProto? record)
    {
        if (record is not S2C_timer_sync reply)
        {
            LogUtil.LogError(ReplyLogTag + "pack is not S2C_timer_sync");
            return;
        }
        if (reply.IsError || reply.data is null)
        {
            // The failed request's callback goes with it, so later replies meet their own callbacks.
            LogUtil.LogError(ReplyLogTag + "sync err:" + reply.ErrorText);
            if (syncCallbacks.Count > 0) syncCallbacks.Dequeue();
            return;
        }
        var data = reply.data;
        MinServerTimeout = data.min_timeout;
        MaxServerTimers = data.max_count;
        var timers = data.timers ?? new List<TimerData>();
        for (int i = 0; i < timers.Count; i++)
        {
            var entry = timers[i];
            if (entry is null)
            {
                LogUtil.LogError(LogTag + "pack error,timers null cnt:" + i.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            var server = new NetTimerData
            {
                id = entry.id,
                isLocal = false,
                outlineRun = true,
                timeout = entry.timeout,
                elapsed = entry.elapsed,
                data = entry.data,
            };
            if (IsSynced) Model.ReplaceServerTimer(server);
            else Model.AddTimer(server, true);
        }
        if (!IsSynced)
        {
            Model.RestoreLocalTimers(NowMs());
            IsSynced = true;
            (ctrlDispatcher ?? CtrlDispatcher.Instance).Dispatch(CtrlMsg.NetTimersSynced, null);
        }
        if (syncCallbacks.Count > 0) syncCallbacks.Dequeue()?.Invoke(reply);
    }

    public void OnTimerAddReply(BaseS2CJsonProto? record)
    {
        if (record is not S2C_timer_add { data: not null }) LogUtil.LogError(ReplyLogTag + "pack is not SC2_timer_add");
    }

    public void OnTimerDelReply(BaseS2CJsonProto? record)
    {
        if (record is not S2C_timer_del reply)
        {
            LogUtil.LogError(ReplyLogTag + "pack is not S2C_timer_del");
            return;
        }
        if (reply.IsError) LogUtil.LogError(ReplyLogTag + " del err:" + reply.ErrorText);
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public int IdCounter;
    }
}
