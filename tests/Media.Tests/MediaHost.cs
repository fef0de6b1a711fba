using Engine;
using Engine.Audio;
using Engine.Capture;
using Engine.Core;
using Engine.Platform;
using Engine.Timing;
using OrbitCore;
using TestSupport;
using UiKit;

namespace Media.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder: window 1080 by 1920 with a software frame, the
/// built-in resources of the test output (the authored sounds under "Audio/"), and the log captured.
/// </summary>
public sealed class MediaHost : IDisposable
{
    private readonly EngineTestHost _engine;
    public readonly CountingAudioBackend Audio;
    private readonly bool _ownPreset;

    /// <param name="versionCode">When set, the built-in resources are a folder of their own holding only the
    /// application information preset with this version code, read into <see cref="VersionMgr"/>.</param>
    public MediaHost(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, string? dataPath = null, long? versionCode = null)
    {
        _ownPreset = versionCode is not null;
        _engine = new EngineTestHost("media-tests",
            resourcesPath: _ownPreset ? null : dataPath ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            platform: platform, windowWidth: 1080, windowHeight: 1920,
            audio: time => new CountingAudioBackend(() => time.Seconds));
        if (_ownPreset)
        {
            var preset = Path.Combine(_engine.ResourcesPath, AppInfoLoader.PresetPath + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(preset)!);
            File.WriteAllText(preset, "{\"AppVersion\":\"1.0.0\",\"BundleVersionCode\":" + versionCode + "}");
        }
        Audio = (CountingAudioBackend)Host.Audio;
        Host.Capture = new SoftwareCaptureBackend(Host.Screen, new Color(10, 20, 30, 255));
        _engine.Start();
        if (_ownPreset)
        {
            AppInfoLoader.Load();
            VersionMgr.Instance.Init();
        }
    }

    public ManualTimeSource Time => _engine.Time;
    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public string StreamingPath => _engine.StreamingPath;
    public string PersistentPath => _engine.PersistentPath;

    public IReadOnlyList<string> Errors => _engine.Errors;

    public string AllLog => string.Join("\n", _engine.AllMessages);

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

    public void Dispose()
    {
        UiStage.Current?.Dispose();
        if (_ownPreset)
        {
            File.Delete(Path.Combine(_engine.ResourcesPath, AppInfoLoader.PresetPath + ".json"));
            AppInfoLoader.Load();
            VersionMgr.Instance.Init();
        }
        _engine.Dispose();
    }
}
