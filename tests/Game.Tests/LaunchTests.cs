/*
 * Starts the framework on a test host and checks its life cycle: launch, focus and pause, keys,
 * the HD mode, restart and quit. The host's Trace is an ordered log of named steps, and the order
 * tests compare it with lists built from the manager names below. Some tests clear the trace after
 * the launch so that only the steps of a restart or a quit remain. Frames are stepped by hand,
 * which separates what happens at once from what waits for the next frame.
 */
using Engine.Core;
using Engine.Devices;
using Engine.Platform;
using OrbitCore;
using ProjectApp;
using TestSupport;

namespace Game.Tests;

public sealed class LaunchTests
{
    /// <summary>
    /// This one order serves initialisation, start-up, both passes of disposal and the registry's
    /// contents, so a manager that is added or moved must be placed here exactly. It has 30
    /// entries, the number the restart test expects.
    /// </summary>
    private static readonly string[] ManagerOrder =
    {
        "ModuleMgr", "AssistDebugMgr", "AssetBundleMgr", "ConfigMgr", "FileLogMgr", "TimeMgr", "DispatcherReset",
        "AppFlowMgr", "DebugConsoleMgr", "PermanentAssetCache", "LoadPipelineMgr", "ResMgr", "SceneMgr", "VersionMgr",
        "WSNetMgr", "WSNetProxyMgr", "CoroutineMgr", "HttpMgr", "SceneSwitchMgr", "ScreenshotMgr", "TestMgr", "TickMgr",
        "TimerMgr", "VersionUpdateMgr", "WorldSpaceMgr", "ChannelMgr", "PreferencesMgr", "CameraMgr", "AudioMgr", "UIMgr",
    };

    /// <summary>
    /// The scene objects under the mono manager group, in child order. The registered ones keep
    /// their relative order from ManagerOrder, since their objects are made as the managers are.
    /// </summary>
    private static readonly string[] MonoManagerOrder =
    {
        "AssistDebugMgr", "CoroutineMgr", "HttpMgr", "SceneSwitchMgr", "ScreenshotMgr", "TestMgr", "TickMgr", "TimerMgr",
        "VersionUpdateMgr", "WorldSpaceMgr", "AudioMgr", "UIMgr",
        // Not registered: made on first use, which the network manager's start-up makes on the main thread.
        "ThreadMgr",
    };

    // The root's name holds "/", which object paths use as a separator.
    private static SceneObject? FrameRoot() => SceneObject.FindAll().FirstOrDefault(o => o.Name == RootObjectConst.FrameRootFullName && o.Parent is null);

    /// <summary>
    /// Joins the parts into one flat list, so a mismatch shows the exact position in the whole
    /// sequence.
    /// </summary>
    private static List<string> Expected(params IEnumerable<string>[] parts) => parts.SelectMany(p => p).ToList();

    /// <summary>
    /// Both ends are included: Steps(14, 17) takes 17 - 14 + 1 = 4 numbers and gives Enable.14 to
    /// Enable.17.
    /// </summary>
    private static IEnumerable<string> Steps(int from, int to) => Enumerable.Range(from, to - from + 1).Select(n => "Enable." + n);

    [Fact]
    public void Launch_runs_in_the_documented_order_and_quit_disposes_views_modules_managers_then_registry()
    {
        using var h = new FrameworkHost();
        var launch = h.Trace.ToList();
        // ModuleMgr is initialised on its own and the modules follow at once, before the other
        // managers; hence Skip(1) on the next group. Start-up is a second pass that begins only
        // after the whole list is initialised, and the modules start after the managers.
        var expected = Expected(
            new[] { "SceneMain", "EngineLauncher.Init", "AppMain.Main", "Init" },
            Steps(1, 13),
            new[] { "Init:ModuleMgr", "Modules:InitAll" },
            ManagerOrder.Skip(1).Select(m => "Init:" + m),
            ManagerOrder.Select(m => "StartUp:" + m),
            new[] { "Modules:StartUpAll", "ManagersStarted" },
            Steps(14, 17),
            new[] { "Scene:0" });
        Assert.Equal(expected, launch);

        var root = FrameRoot()!;
        Assert.NotNull(root);
        Assert.Equal(new[] { "[Launcher]", "[EngineEventSystem]", "[Application]", "[EngineSingleton]", "[PlatformOS]", "[Channel]",
                "[WorldSpace]", "[Camera]", "[UI]", "[UICache]" },
            root.Children.Select(c => c.Name));
        var monoGroup = root.Find("[EngineSingleton]/[MonoManager]")!;
        Assert.Equal(MonoManagerOrder, monoGroup.Children.Select(c => c.Name));
        // The registry must list the managers in the same order as the trace, which ties the log
        // to the real objects.
        Assert.Equal(ManagerOrder, MgrRegistry.Instance.Managers.Select(m => m.GetType().Name));
        Assert.Same(monoGroup, RootObjectConst.MonoManagerGroup);
        Assert.Equal((1080, 1920), AppConst.DesignResolution);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(ModuleMgr.Instance.IsStartUp);
        // These totals change whenever a module, controller or window type is registered or
        // dropped, so they must be updated together with the registration.
        Assert.Equal(27, ModuleMgr.Instance.Models.Count());
        Assert.Equal(46, ModuleMgr.Instance.Ctrls.Count());
        Assert.Equal(30, ModuleMgr.Instance.UICtrls.Count());
        Assert.Equal(30, ModuleMgr.Instance.UITypes.Count());
        Assert.DoesNotContain(h.Errors, e => e.StartsWith("[MainLauncher]") || e.StartsWith("[DeploymentSettings]") || e.StartsWith("[FileLogMgr]"));

        h.Frames(2);
        // The reference is taken before quitting because Instance is null afterwards, and the
        // destroyed flag must still be read.
        var app = ProjectApplication.Instance!;
        h.Trace.Clear();
        h.Host.QuitNow();

        var quit = h.Trace.ToList();
        // Disposal runs in registration order, not reversed. The DisposeBefore pass reaches the
        // whole list before the first Dispose, so in the first pass no manager has been disposed
        // yet.
        Assert.Equal(Expected(
            new[] { "Quit", "UI:DisposeAll", "Modules:DisposeAll" },
            ManagerOrder.Select(m => "DisposeBefore:" + m),
            ManagerOrder.Select(m => "Dispose:" + m),
            new[] { "Registry:Dispose" }), quit);
        Assert.True(OCApplication.IsAppQuit);
        Assert.Null(ProjectApplication.Instance);
        Assert.Null(UIMgr.Instance);
        Assert.Null(MainThreadDispatcher.Instance);
        Assert.True(app.IsDestroyed);
        Assert.Null(FrameRoot());
    }

    [Fact]
    public void Launch_does_nothing_outside_the_first_scene_and_runs_once_per_run()
    {
        // The block ends this host before the next one starts; the two runs must not overlap,
        // because the framework keeps its state in shared instances.
        using (var other = new FrameworkHost(firstScene: "1_Other"))
        {
            Assert.Empty(other.Trace);
            Assert.Null(FrameRoot());
        }
        using var h = new FrameworkHost();
        int count = h.Trace.Count;
        // Calls the entry point again with the right scene name, so only the once-per-run rule can
        // stop it from adding to the trace.
        ProjectApp.Main.MainLauncher.SceneMain(ProjectApp.Main.MainLauncher.FirstSceneName);
        Assert.Equal(count, h.Trace.Count);
    }

    [Fact]
    public void Fresh_install_is_recorded_and_the_next_start_reads_it()
    {
        // A folder with a fresh name guarantees that the first start finds no earlier install
        // record.
        var persistent = Path.Combine(Path.GetTempPath(), "framework-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed before the second starts on the same folder, so the
            // second can learn of the install only from what was stored. The second is disposed at
            // the end of the try block, before the folder is deleted.
            using (var first = new FrameworkHost(persistentPath: persistent))
                Assert.True(ProjectApplication.Instance!.IsNewInstall);
            using var second = new FrameworkHost(persistentPath: persistent);
            Assert.False(ProjectApplication.Instance!.IsNewInstall);
        }
        finally { Directory.Delete(persistent, true); }
    }

    [Fact]
    public void Focus_and_pause_become_their_messages()
    {
        using var h = new FrameworkHost();
        h.Frames(1);
        var app = ProjectApplication.Instance!;
        var heard = new List<string>();
        long seenTime = 0;
        // The time is read inside the listener, which proves that it is set before the message
        // goes out and not merely by the end of the call.
        AppDispatcher.Instance.AddListener(AppMsg.FocusLost, v => { heard.Add("FocusLost:" + v); seenTime = app.LastFocusFlaseTime; });
        AppDispatcher.Instance.AddListener(AppMsg.ApplicationPaused, v => heard.Add("Paused:" + v));
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.FocusGained, v => heard.Add("FocusGained:" + v));
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.ApplicationResumed, v => heard.Add("Resumed:" + v));

        // Losing focus and pausing are heard during the call itself, without a frame in between.
        h.Host.SendFocus(false);
        h.Host.SendPause(true);
        Assert.Equal(new[] { "FocusLost:False", "Paused:True" }, heard);
        Assert.NotEqual(0, seenTime);
        Assert.False(app.IsAppFocus);
        Assert.True(app.IsAppPause);

        // Coming back goes through the main thread dispatcher: the count stays at 2 until a frame
        // runs, and then both messages arrive in the order they were sent.
        h.Host.SendPause(false);
        h.Host.SendFocus(true);
        Assert.Equal(2, heard.Count);
        h.Frames(1);
        Assert.Equal(new[] { "FocusLost:False", "Paused:True", "Resumed:False", "FocusGained:True" }, heard);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 1)]
    [InlineData(RuntimePlatform.LinuxPlayer, 0)]
    public void Home_and_Back_are_messages_on_Android_only(RuntimePlatform platform, int expectedEach)
    {
        using var h = new FrameworkHost(platform: platform);
        h.Frames(1);
        int home = 0, back = 0;
        AppDispatcher.Instance.AddListener(AppMsg.HomeKey, _ => home++);
        AppDispatcher.Instance.AddListener(AppMsg.EscapeKey, _ => back++);
        // The keys are pressed and not released, so three frames with one message each show that
        // holding a key does not repeat it.
        h.Host.Input.ReportKey(KeyCode.Escape, true);
        h.Host.Input.ReportKey(KeyCode.Home, true);
        h.Frames(3);
        Assert.Equal(expectedEach, home);
        Assert.Equal(expectedEach, back);
    }

    [Fact]
    public void On_a_phone_a_changed_HD_mode_resizes_with_the_cameras_off_and_turns_on_only_those_it_turned_off()
    {
        using var h = new FrameworkHost(platform: RuntimePlatform.Android);
        h.Frames(2);
        var app = ProjectApplication.Instance!;
        // This camera is off before the change, so it must still be off at the end. A resize that
        // simply enabled all cameras would fail on it.
        var spare = new SceneObject("SpareCamera").AddComponent<Engine.Cameras.Camera>();
        spare.Enabled = false;
        var cameras = SceneObject.FindComponentsOfType<Engine.Cameras.Camera>().Where(c => c != spare).ToList();
        Assert.NotEmpty(cameras);
        Assert.All(cameras, c => Assert.True(c.Enabled));

        // Setting the mode does its work over two frames: the first resizes to nine tenths of the
        // native size, cut to whole pixels, and turns the cameras off; the second turns them on
        // again.
        app.IsHDMode = false;
        h.Frames(1);
        var screen = h.Host.Screen;
        Assert.Equal(((int)(ScreenConst.NativeSize.X * 0.9f), (int)(ScreenConst.NativeSize.Y * 0.9f)), (screen.Width, screen.Height));
        Assert.True(screen.FullScreen);
        Assert.All(cameras, c => Assert.False(c.Enabled));

        h.Frames(1);
        Assert.All(cameras, c => Assert.True(c.Enabled));
        Assert.False(spare.Enabled);
        // The default of 0 stands for a missing entry, so reading 2 shows that the choice was
        // stored.
        Assert.Equal(2, PrefsUtil.GetInt(ProjectApplication.HDModeKey, 0));
    }

    [Fact]
    public void Restart_keeps_the_framework_root_and_completes_with_a_second_enable()
    {
        using var h = new FrameworkHost();
        h.Frames(1);
        var app = ProjectApplication.Instance!;
        var root = FrameRoot()!;
        // The old singleton root is kept by reference because the restart replaces the one in
        // RootObjectConst.
        var oldSingletons = RootObjectConst.EngineSingletonRoot!;
        // An object outside the framework's root, used to show that the restart clears the scene
        // around it.
        var stray = new SceneObject("StrayObject");
        h.Trace.Clear();

        app.Restart();
        // The restart is spread over frames, so its results are checked only after several have
        // run.
        h.Frames(4);

        Assert.True(app.IsRestart);
        Assert.Equal(1, app.RestartCount);
        Assert.False(root.IsDestroyed);
        Assert.False(app.IsDestroyed);
        Assert.True(stray.IsDestroyed);
        Assert.True(oldSingletons.IsDestroyed);
        Assert.Contains("Restart.3", h.Trace);
        Assert.Equal("Scene:0", h.Trace[^1]);
        // The trace was cleared before the restart, so a single entry means that the managers
        // started exactly once more.
        Assert.Single(h.Trace, s => s == "ManagersStarted");
        Assert.False(RootObjectConst.EngineSingletonRoot!.IsDestroyed);
        Assert.Equal(30, MgrRegistry.Instance.Managers.Count);
        // The framework root survives, so its lasting children must be reused; a second group with
        // the same name would mean that the enable steps built them again.
        Assert.Single(root.Children, c => c.Name == "[Channel]");
        Assert.Single(root.Children, c => c.Name == "[PlatformOS]");
        Assert.NotNull(UIMgr.Instance);
        // The first Parent is the mono manager group and the second is the singleton root, so the
        // new UIMgr hangs under the new root and not the destroyed one.
        Assert.Same(RootObjectConst.EngineSingletonRoot, UIMgr.Instance!.SceneObject.Parent!.Parent);
    }
}
