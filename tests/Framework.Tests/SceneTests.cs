/*
 * Follows SceneMgr through its first entry, full switches, refused switches and disposal. Fixture
 * starts a host, takes the manager, and writes the loading and loaded messages into the same list
 * as the scene hooks, so one comparison covers the order of both. Tests register scenes with Add,
 * start the initial scene, and run frames to let the delayed load report arrive. Several clear the
 * log after start-up so that only the later steps are compared.
 */
using OrbitCore;

namespace Framework.Tests;

public sealed class SceneTests
{
    /// <summary>
    /// One id serves as both scene and preload id, and each hook logs under the given name, so two
    /// scenes with the same id can still be told apart.
    /// </summary>
    private sealed class TestScene(int id, List<string> log, string name) : BaseScene
    {
        public override int SceneId => id;
        public override int PreloadId => id;
        protected override void OnEnter() => log.Add(name + ".enter");
        protected override void OnExit() => log.Add(name + ".exit");
        /// <summary>
        /// A null argument is logged as "none", so a switch without arguments still leaves readable
        /// text.
        /// </summary>
        public override void OnSwitchSceneComplete(object? args) => log.Add(name + ".complete:" + (args ?? "none"));
        public override void Dispose() => log.Add(name + ".dispose");
    }

    /// <summary>A host with an empty scene manager, and the loading and scene messages in the log beside the hooks.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the host is alive by the time
        /// SceneMgr.Instance is read there.
        /// </summary>
        public readonly FrameworkHost H = new(launch: false);
        public readonly List<string> Log = new();
        public readonly SceneMgr Mgr;

        public Fixture()
        {
            Mgr = SceneMgr.Instance;
            AppDispatcher.Instance.AddListener(AppMsg.OpenLoadingUI, _ => Log.Add("OpenLoadingUI"));
            AppDispatcher.Instance.AddListener(AppMsg.SceneLoaded, p => Log.Add("SceneLoaded:" + p));
        }

        public TestScene Add(int id, string name)
        {
            var scene = new TestScene(id, Log, name);
            Mgr.RegisterScene(scene);
            return scene;
        }

        /// <summary>
        /// Closing the host ends the run, and with it the manager and the listeners added above.
        /// </summary>
        public void Dispose()
        {
            H.Dispose();
        }
    }

    [Fact]
    public void The_first_entry_opens_the_loading_screen_at_once_and_reports_the_scene_loaded_one_frame_later()
    {
        using var f = new Fixture();
        // The lobby is registered first, yet "main" is entered: the initial scene is the one with
        // id 0, not the first one added.
        f.Add(1, "lobby");
        f.Add(0, "main");
        f.Mgr.StartInitialScene("go");
        Assert.Equal(new[] { "OpenLoadingUI", "main.enter" }, f.Log);
        f.H.Frames(1);
        Assert.Equal(new[] { "OpenLoadingUI", "main.enter", "SceneLoaded:0", "main.complete:go" }, f.Log);
        Assert.Equal(0, f.Mgr.CurrentScene!.SceneId);
    }

    [Fact]
    public void A_full_switch_exits_and_enters_at_once_and_reports_the_load_only_after_a_tenth_of_a_second_of_scaled_time()
    {
        using var f = new Fixture();
        f.Add(0, "main");
        f.Add(2, "game");
        f.Mgr.StartInitialScene();
        f.H.Frames(1);
        f.Log.Clear();

        // With scaled time stopped, 30 frames must not bring the load report, which shows that the
        // delay is not counted in frames or real time.
        f.H.Host.Clock.TimeScale = 0f;
        f.Mgr.SwitchScene(2, "level 3");
        Assert.Equal(new[] { "main.exit", "OpenLoadingUI", "game.enter" }, f.Log);
        f.H.Frames(30);
        Assert.Equal(3, f.Log.Count);

        f.H.Host.Clock.TimeScale = 1f;
        // Five frames must stay below 0.1 s and fifteen must pass it, so the host's frame step has
        // to lie between about 0.007 and 0.02 s.
        f.H.Frames(5);
        Assert.Equal(3, f.Log.Count);
        f.H.Frames(10);
        Assert.Equal(new[] { "main.exit", "OpenLoadingUI", "game.enter", "SceneLoaded:2", "game.complete:level 3" }, f.Log);
        Assert.Equal(2, f.Mgr.CurrentScene!.SceneId);
    }

    [Fact]
    public void Refused_switches_log_and_change_nothing()
    {
        using var f = new Fixture();
        var first = f.Add(0, "main");
        // The second scene with id 0 is dropped without an error, and the first keeps its place.
        f.Add(0, "duplicate");
        f.Mgr.StartInitialScene();
        f.H.Frames(1);
        Assert.Same(first, f.Mgr.CurrentScene);
        f.Log.Clear();

        f.Mgr.SwitchScene(0, null);
        Assert.Equal(new[] { "[SceneMgr]Set Scene Failed: Switch Repetitive Scene" }, f.H.Errors);
        // An unknown id logs twice: once for the failed lookup and once for the null scene that
        // results.
        f.Mgr.SwitchScene(9, null);
        Assert.Equal(new[]
        {
            "[SceneMgr]Set Scene Failed: Switch Repetitive Scene",
            "[SceneMgr]No Have This Scene: 9",
            "[SceneMgr]Set Scene Failed: Scene Is Null",
        }, f.H.Errors);
        // Waits well past the load delay so that a late report from a refused switch would show up
        // in the log.
        f.H.Frames(30);
        Assert.Empty(f.Log);
        Assert.Same(first, f.Mgr.CurrentScene);
    }

    [Fact]
    public void Without_scenes_the_first_entry_does_nothing_and_the_asset_loader_is_null_with_a_log()
    {
        using var f = new Fixture();
        // With no scenes at all the start is silent; once some exist but none has id 0, the same
        // call logs two errors.
        f.Mgr.StartInitialScene();
        f.H.Frames(2);
        Assert.Empty(f.Log);
        Assert.Empty(f.H.Errors);
        Assert.Null(f.Mgr.GetCurrentAssetLoader());
        Assert.Single(f.H.Errors, e => e.StartsWith("[SceneMgr]GetCurrentAssetLoader"));

        f.Add(1, "lobby");
        f.Mgr.StartInitialScene();
        // Skip(1) passes over the asset loader error logged earlier in this test.
        Assert.Equal(new[] { "[SceneMgr]No Have This Scene: 0", "[SceneMgr]Set Scene Failed: Scene Is Null" }, f.H.Errors.Skip(1));
    }

    [Fact]
    public void The_current_scene_gives_its_own_asset_loader_and_disposing_the_manager_disposes_every_scene_without_exit()
    {
        using var f = new Fixture();
        var main = f.Add(0, "main");
        f.Add(1, "lobby");
        f.Mgr.StartInitialScene();
        Assert.Same(main.SceneAssetLoader, f.Mgr.GetCurrentAssetLoader());
        f.Log.Clear();
        f.Mgr.Dispose();
        // Scenes are disposed in the order they were registered, and the current one gets no exit
        // call first.
        Assert.Equal(new[] { "main.dispose", "lobby.dispose" }, f.Log);
        // The host is still running, so the next read of Instance builds a fresh manager with no
        // scenes.
        Assert.NotSame(f.Mgr, SceneMgr.Instance);
        Assert.Empty(SceneMgr.Instance.Scenes);
    }
}
