using Engine;
using Engine.Logging;
using Engine.Timing;
using OrbitCore;

namespace Net.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder, with a desktop bridge whose network and debug
/// flags tests set, the log captured and the network managers fresh.
/// </summary>
public sealed class NetHost : IDisposable
{
    public readonly ManualTimeSource Time = new();
    public readonly EngineHost Host;
    public readonly string Folder;
    public readonly TestChannel Channel = new();
    public readonly List<(string Message, LogType Type)> Log = new();
    public readonly List<NetState> States = new();
    public readonly List<uint> AppMsgs = new();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private int _offMainThread;

    /// <summary>AppMsgs that reached a listener on another thread than the one stepping frames.</summary>
    public int OffMainThreadMessages => Volatile.Read(ref _offMainThread);

    public NetHost()
    {
        Folder = Path.Combine(Path.GetTempPath(), "net-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        EngineLog.Console = null;
        EngineLog.MessageReceived += OnLog;
        Host = new EngineHost(new EngineOptions
        {
            TimeSource = Time,
            PersistentDataPath = Path.Combine(Folder, "persistent"),
            StreamingAssetsPath = Path.Combine(Folder, "streaming"),
            ResourcesPath = Path.Combine(Folder, "resources"),
        });
        Host.Scenes.Register("0_Main", _ => { });
        Host.Start("0_Main");
        Reset();
        RootObjectConst.ChannelRoot = null;
        OrbitCore.Channel.Init(Channel);
        foreach (var id in new[] { AppMsg.NetConnecting, AppMsg.NetConnected, AppMsg.NetClosed, AppMsg.NetError, AppMsg.ServerMessageParseError })
        {
            uint msg = id;
            AppDispatcher.Instance.AddListener(msg, _ =>
            {
                if (Environment.CurrentManagedThreadId != _mainThread) Interlocked.Increment(ref _offMainThread);
                lock (AppMsgs) AppMsgs.Add(msg);
            });
        }
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => { lock (States) States.Add((NetState)s!); });
        WSNetMgr.Instance.Init();
    }

    private static void Reset()
    {
        WSNetMgr.Instance.Dispose();
        WSNetProxyMgr.Instance.Dispose();
        TimeMgr.Instance.Dispose();
        AppDispatcher.Instance.Dispose();
        CtrlStringDispatcher.Instance.Dispose();
        NetSendGate.IsLoginReady = false;
        NetSendGate.IsGameStarted = false;
        ChannelSettings.ServerUrls = new List<string>();
        ChannelSettings.ServerCertThumbprint = "";
    }

    public void Frames(int n = 1) => Host.StepFrames(n);

    public IReadOnlyList<string> Errors
    {
        get { lock (Log) return Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message).ToList(); }
    }

    public IReadOnlyList<string> AllLines
    {
        get { lock (Log) return Log.Select(l => l.Message).ToList(); }
    }

    /// <summary>Steps frames until the condition holds or <paramref name="seconds"/> of wall time pass.</summary>
    public bool FramesUntil(Func<bool> condition, double seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (condition()) return true;
            Frames();
            Thread.Sleep(5);
        }
        return condition();
    }

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public void Dispose()
    {
        WSNetMgr.Instance.CloseSocket();
        Reset();
        Host.Dispose();
        EngineLog.MessageReceived -= OnLog;
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
