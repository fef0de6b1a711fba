/*
 * Checks how groups of assets are preloaded in batches, cached and unloaded, and how the permanent
 * shader list is loaded and announced. StartPreLoad takes a group id, the loader that records the
 * paths, and callbacks for progress and completion. Loading advances as the test runs host frames,
 * while empty or repeated groups complete inside the call. Results are read back from the resource
 * manager's cache.
 */
using OrbitCore;

namespace Resources.Tests;

/// <summary>Preload groups and the permanent list, loaded a batch a frame into the asset cache.</summary>
public sealed class LoadPipelineTests : IDisposable
{
    private readonly ResourcesHost _host = new();
    private readonly LoadPipelineMgr _pipeline = LoadPipelineMgr.Instance;
    private readonly ResMgr _res = ResMgr.Instance;

    /// <summary>
    /// The files are p00 to p12 and s00 to s05, so Group can ask for up to 13 texts or 6 shaders
    /// before its paths go missing.
    /// </summary>
    public LoadPipelineTests()
    {
        _pipeline.Init();
        for (int i = 0; i < 13; i++) _host.WriteResource($"Pre/p{i:00}.txt", "p" + i);
        for (int i = 0; i < 6; i++) _host.WriteResource($"Shader/s{i:00}.txt", "shader " + i);
    }

    public void Dispose() => _host.Dispose();

    private static Dictionary<string, AssetType> Group(int count, string prefix = "Pre/p", AssetType kind = AssetType.TextAsset)
    {
        var group = new Dictionary<string, AssetType>();
        for (int i = 0; i < count; i++) group[$"{prefix}{i:00}"] = kind;
        return group;
    }

    [Fact]
    public void Thirteen_paths_start_in_batches_of_six_six_and_one_over_three_frames()
    {
        var loader = new AssetLoader();
        var progress = new List<(int Count, int Total, int Frame)>();
        int done = 0;

        _pipeline.StartPreLoad(1, loader, Group(13), (c, t) => progress.Add((c, t, _host.Host.Clock.FrameCount)), () => done++);

        // Running totals of 0, 6, 12 and 13 mean that the first frame adds no path and the next
        // three add 6, 6 and 1. The extra frames after the loop leave time for the remaining
        // callbacks.
        var started = new List<int>();
        for (int f = 0; f < 4; f++)
        {
            _host.Frames(1);
            started.Add(loader.LoadedPaths.Count);
        }
        Assert.Equal([0, 6, 12, 13], started);
        _host.Frames(3);

        Assert.Equal(Enumerable.Range(1, 13), progress.Select(p => p.Count));
        Assert.All(progress, p => Assert.Equal(13, p.Total));
        // GroupBy keeps the order in which frames first appear, so this compares batch sizes in
        // time order.
        Assert.Equal([6, 6, 1], progress.GroupBy(p => p.Frame).Select(g => g.Count()));
        Assert.Equal(1, done);
        Assert.False(_pipeline.IsPreLoading);
        Assert.Equal("p12", _res.GetCacheAsset<Engine.Resources.TextAsset>("Pre/p12")?.Text);
    }

    [Fact]
    public void An_empty_group_completes_at_once_and_may_be_preloaded_again()
    {
        int done = 0;
        // An empty and a null group both finish without a frame and leave id 3 unrecorded, so the
        // second call logs no repeat error.
        _pipeline.StartPreLoad(3, new AssetLoader(), new(), null, () => done++);
        _pipeline.StartPreLoad(3, new AssetLoader(), null, null, () => done++);

        Assert.Equal(2, done);
        Assert.False(_pipeline.HasPreLoad(3));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_repeated_group_is_reported_and_still_completes()
    {
        int done = 0;
        _pipeline.StartPreLoad(2, new AssetLoader(), Group(2), null, () => done++);
        _host.Frames(5);
        Assert.Equal(1, done);

        // Id 2 is already recorded, so this call logs an error and calls back without waiting for
        // a frame.
        _pipeline.StartPreLoad(2, new AssetLoader(), Group(2), null, () => done++);

        Assert.Equal(2, done);
        Assert.Equal(1, _host.ErrorCount("[LoadPipelineMgr]Error:Repeat PreLoad 2"));
    }

    [Fact]
    public void Groups_asked_for_while_one_loads_complete_the_same_group_with_it_and_another_after_it()
    {
        var order = new List<string>();
        var second = new AssetLoader();
        _pipeline.StartPreLoad(1, new AssetLoader(), Group(7), (_, _) => { }, () => order.Add("first"));
        // Both later calls arrive while group 1 is loading and each logs an error, yet neither is
        // lost: the same id completes with the running group, and id 4 follows with the loader it
        // was given.
        _pipeline.StartPreLoad(1, new AssetLoader(), Group(7), (_, _) => { }, () => order.Add("first again"));
        _pipeline.StartPreLoad(4, second, Group(6, "Shader/s", AssetType.Shader), (_, _) => { }, () => order.Add("other"));

        _host.Frames(12);

        Assert.Equal(["first", "first again", "other"], order);
        Assert.Equal(2, _host.ErrorCount("[LoadPipelineMgr]Error:PreLoading Now"));
        Assert.True(_pipeline.HasPreLoad(4));
        Assert.Equal(6, second.LoadedPaths.Count);
    }

    [Fact]
    public void Missing_and_generic_entries_are_counted_so_the_group_completes()
    {
        var group = new Dictionary<string, AssetType> { ["Pre/p00"] = AssetType.Generic, ["Pre/none"] = AssetType.TextAsset };
        int done = 0;

        _pipeline.StartPreLoad(5, new AssetLoader(), group, (_, _) => { }, () => done++);
        _host.Frames(5);

        Assert.Equal(1, done);
        // A missing path is cached as an entry holding null, so the key exists although the lookup
        // gives nothing.
        Assert.True(_res.HasCacheAsset("Pre/none"));
        Assert.Null(_res.GetCacheAsset<object>("Pre/none"));
        Assert.NotNull(_res.GetCacheAsset<object>("Pre/p00"));
    }

    [Fact]
    public void Unloading_a_group_removes_its_paths_from_the_cache_and_frees_its_id()
    {
        var loader = new AssetLoader();
        _pipeline.StartPreLoad(6, loader, Group(3), (_, _) => { }, null);
        _host.Frames(5);
        Assert.True(_res.HasCacheAsset("Pre/p01"));

        _pipeline.UnloadPreLoad(6);
        // An id that was never loaded is ignored without an error.
        _pipeline.UnloadPreLoad(99);

        Assert.False(_res.HasCacheAsset("Pre/p01"));
        Assert.Empty(loader.LoadedPaths);
        Assert.False(_pipeline.HasPreLoad(6));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Six_permanent_shaders_are_cached_kept_and_warmed_up_before_the_announcement()
    {
        var shaders = Group(6, "Shader/s", AssetType.Shader);
        _res.SetPermanentAssets(shaders);
        var cache = PermanentAssetCache.Instance;
        // Starting at -1 tells an announcement that never came from one made with 0 shaders held.
        // The count is read inside the listener, so it shows the state at that moment.
        int heldWhenAnnounced = -1;
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsLoaded, _ => heldWhenAnnounced = cache.PermanentShaders.Count);

        _res.InitPermanentAssets();
        _host.Frames(6);

        Assert.Equal(6, heldWhenAnnounced);
        Assert.All(shaders.Keys, p => Assert.NotNull(_res.GetCacheAsset<Shader>(p)));
        Assert.All(cache.PermanentShaders.Values, Assert.NotNull);
        Assert.Equal(1, cache.WarmUpCount);
    }

    [Fact]
    public void An_empty_permanent_list_completes_at_once()
    {
        bool announced = false;
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsLoaded, _ => announced = true);
        _res.SetPermanentAssets(new());

        _res.InitPermanentAssets();

        // No frame is run: with nothing to load, the announcement and the warm-up both happen
        // inside InitPermanentAssets.
        Assert.True(announced);
        Assert.Equal(1, PermanentAssetCache.Instance.WarmUpCount);
    }
}
