using Engine;
using Engine.Audio;
using Engine.Capture;
using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using OrbitCore;
using UiKit;

namespace Media.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder: window 1080 by 1920 with a software frame, the
/// built-in resources of the test output (the authored sounds under "Audio/"), and the log captured.
/// </summary>
public sealed class MediaHost : IDisposable
{
    public readonly ManualTimeSource Time = new();
    public readonly EngineHost Host;
    public readonly string Folder;
    public readonly CountingAudioBackend Audio;
    private readonly List<(string Message, LogType Type)> _log = new();
    private readonly bool _ownPreset;

    /// <param name="versionCode">When set, the built-in resources are a folder of their own holding only the
    /// application information preset with this version code, read into <see cref="VersionMgr"/>.</param>
    public MediaHost(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, string? dataPath = null, long? versionCode = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "media-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _ownPreset = versionCode is not null;
        if (_ownPreset)
        {
            dataPath = Path.Combine(Folder, "resources");
            var preset = Path.Combine(dataPath, AppInfoLoader.PresetPath + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(preset)!);
            File.WriteAllText(preset, "{\"AppVersion\":\"1.0.0\",\"BundleVersionCode\":" + versionCode + "}");
        }
        EngineLog.Console = null;
        EngineLog.MessageReceived += OnLog;
        Audio = new CountingAudioBackend(() => Time.Seconds);
        Host = new EngineHost(new EngineOptions
        {
            TimeSource = Time,
            Renderer = new RecordingRenderer(),
            PersistentDataPath = Path.Combine(Folder, "persistent"),
            StreamingAssetsPath = Path.Combine(Folder, "streaming"),
            ResourcesPath = dataPath ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            Platform = platform,
            WindowWidth = 1080,
            WindowHeight = 1920,
            Audio = Audio,
        });
        Host.Capture = new SoftwareCaptureBackend(Host.Screen, new Color(10, 20, 30, 255));
        Host.Scenes.Register("Test", _ => { });
        Host.Start("Test");
        ResetStatics();
        if (_ownPreset)
        {
            AppInfoLoader.Load();
            VersionMgr.Instance.Init();
        }
    }

    public string StreamingPath => Path.Combine(Folder, "streaming");
    public string PersistentPath => Path.Combine(Folder, "persistent");

    public IReadOnlyList<string> Errors
    {
        get { lock (_log) return _log.Where(l => l.Type >= LogType.Error).Select(l => l.Message).ToList(); }
    }

    public string AllLog
    {
        get { lock (_log) return string.Join("\n", _log.Select(l => l.Message)); }
    }

    public void Frames(int n, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    /// <summary>Steps frames (real time passes too, for loopback requests) until the condition holds.</summary>
    public void Until(Func<bool> condition, int timeoutMs = 10000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > timeoutMs) throw new TimeoutException("The condition did not hold in time.");
            Thread.Sleep(2);
            Frames(1);
        }
    }

    private static void ResetStatics()
    {
        AppDispatcher.Instance.Clear();
        UiGlobalConfig.ButtonSound = null;
        UiGlobalConfig.ButtonSoundVolumeScale = 1f;
        AppConst.DesignResolution = (1080, 1920);
        AppConst.IsRelease = false;
        AppConst.IsCheckAssetUpdate = false;
        AppConst.IsAssetZipReady = true;
        AppConst.LocalAssetVersion = new List<string> { "0", "0", "0" };
        AppConst.RemoteAssetVersion = new List<string> { "0", "0", "0" };
        NetConst.AssetUpdateUrl = null;
    }

    private void OnLog(string message, string stack, LogType type)
    {
        lock (_log) _log.Add((message, type));
    }

    public void Dispose()
    {
        UiStage.Current?.Dispose();
        if (_ownPreset)
        {
            File.Delete(Path.Combine(Folder, "resources", AppInfoLoader.PresetPath + ".json"));
            AppInfoLoader.Load();
            VersionMgr.Instance.Init();
        }
        Host.Dispose();
        ResetStatics();
        EngineLog.MessageReceived -= OnLog;
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
