using Engine;
using Engine.Logging;
using Engine.Platform;
using Engine.Timing;
using OrbitCore;
using TestSupport;

namespace Channel.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder with the bridge installed on a "[Channel]" object,
/// the channel manager started and the log captured. Disposing puts every static of the bridge code back.
/// </summary>
public sealed class ChannelHost : IDisposable
{
    private readonly EngineTestHost _engine;
    public readonly BaseChannel Bridge;
    public readonly List<(uint Id, object? Payload)> AppMessages = new();
    public readonly List<(uint Id, object? Payload)> CtrlMessages = new();

    private static readonly uint[] WatchedAppIds =
    {
        AppMsg.ShowToast, AppMsg.ShowTips, AppMsg.OpenGameLoadingUI, AppMsg.OpenGameLoadingUIDelayed, AppMsg.CloseGameLoadingUI,
    };

    private static readonly uint[] WatchedCtrlIds =
    {
        CtrlMsg.AdFinished, CtrlMsg.GoodsListReady, CtrlMsg.IapItemShipped, CtrlMsg.SubscribeResult,
    };

    /// <param name="settings">Sets the run's settings once the host exists, before the bridge starts.</param>
    public ChannelHost(BaseChannel? bridge = null, RuntimePlatform platform = RuntimePlatform.LinuxPlayer, bool startChannelMgr = true,
        Action? settings = null)
    {
        _engine = new EngineTestHost("channel-tests", platform: platform);
        settings?.Invoke();
        _engine.Start();
        // The wall clock stands still for the test (tests move it with the debug offset): no second boundary between two readings.
        var frozen = DateTime.Now;
        DateTimeUtil.Now = () => frozen;
        foreach (var id in WatchedAppIds) AppDispatcher.Instance.AddListener(id, p => AppMessages.Add((id, p)));
        foreach (var id in WatchedCtrlIds) CtrlDispatcher.Instance.AddListener(id, p => CtrlMessages.Add((id, p)));
        OrbitCore.Channel.Init(bridge ?? new RecordingChannel());
        Bridge = OrbitCore.Channel.Current!;
        if (startChannelMgr)
        {
            ChannelMgr.Instance.Init();
            ChannelMgr.Instance.StartUp();
        }
    }

    public ManualTimeSource Time => _engine.Time;
    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public RecordingChannel Recording => (RecordingChannel)Bridge;

    public IReadOnlyList<string> Errors => _engine.Errors;

    public IReadOnlyList<string> Toasts => AppMessages.Where(m => m.Id == AppMsg.ShowToast).Select(m => (string)m.Payload!).ToList();

    public int Count(uint appId) => AppMessages.Count(m => m.Id == appId);

    public void Frames(int n = 1, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    /// <summary>Runs the delayed action of the last game-loading overlay request, as the overlay does when its time is up.</summary>
    public void ExpireLoadingOverlay()
    {
        var request = (DelayAction)AppMessages.Last(m => m.Id == AppMsg.OpenGameLoadingUIDelayed).Payload!;
        request.action!.Invoke();
    }

    private static void ResetStatics()
    {
        BaseChannel.WebPageOpener = null;
        BaseChannel.WebPageNotOpened = null;
        DateTimeUtil.Now = static () => DateTime.Now;
        LauncherFunnel.NowMs = static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    public void Dispose()
    {
        _engine.Dispose();
        ResetStatics();
    }
}
