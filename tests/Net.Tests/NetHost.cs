using Engine;
using Engine.Logging;
using Engine.Timing;
using OrbitCore;
using ProjectApp.Protocol;
using TestSupport;

namespace Net.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder, with a desktop bridge whose network and debug
/// flags tests set, the log captured and the network managers fresh.
/// </summary>
public sealed class NetHost : IDisposable
{
    private readonly EngineTestHost _engine;
    public readonly TestChannel Channel = new();
    public readonly List<NetState> States = new();
    public readonly List<uint> AppMsgs = new();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private int _offMainThread;

    /// <summary>AppMsgs that reached a listener on another thread than the one stepping frames.</summary>
    public int OffMainThreadMessages => Volatile.Read(ref _offMainThread);

    public NetHost()
    {
        _engine = new EngineTestHost("net-tests").Start("0_Main");
        OrbitCore.Channel.Init(Channel);
        foreach (var id in new[] { AppMsg.NetConnecting, AppMsg.NetConnected, AppMsg.NetClosed, AppMsg.NetError, AppMsg.ServerMessageParseError, AppMsg.NetKicked, AppMsg.NetConnectFailed })
        {
            uint msg = id;
            AppDispatcher.Instance.AddListener(msg, _ =>
            {
                if (Environment.CurrentManagedThreadId != _mainThread) Interlocked.Increment(ref _offMainThread);
                lock (AppMsgs) AppMsgs.Add(msg);
            });
        }
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => { lock (States) States.Add((NetState)s!); });
        ProtoRegistry.RegisterAll(WSNetMgr.Instance);
        WSNetMgr.Instance.Init();
    }

    public ManualTimeSource Time => _engine.Time;
    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public void Frames(int n = 1) => Host.StepFrames(n);

    public IReadOnlyList<string> Errors => _engine.Errors;

    public IReadOnlyList<string> AllLines => _engine.AllMessages;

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

    public void Dispose()
    {
        WSNetMgr.Instance.CloseSocket();
        _engine.Dispose();
    }
}
