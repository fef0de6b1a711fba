/*
 * Checks typed loading from the built-in resources, the asset cache, and the loader that records
 * paths for one owner. The flag passed last to a load chooses between a callback before the call
 * returns and one in a later host frame, but a path found in the cache is answered at once. A
 * loader records the paths it loads on a miss and removes them from the shared cache on release,
 * so recording and caching are checked together.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Resources;
using OrbitCore;

namespace Resources.Tests;

/// <summary>Typed loads from the built-in resources through the resource manager and the per-owner loader.</summary>
public sealed class ResourceLoadingTests : IDisposable
{
    private const string Missing = "[ResourcesLoader]Load Asset Is Null:";
    private readonly ResourcesHost _host = new();
    private readonly ResMgr _res = ResMgr.Instance;

    /// <summary>
    /// The sprite template is named star although its file is called sprite, which shows that a
    /// sprite's name comes from the template's content.
    /// </summary>
    public ResourceLoadingTests()
    {
        _host.WriteResource("Data/notes.txt", "hello");
        _host.WriteResource("Fx/box.template.json", """{ "name": "box" }""");
        _host.WriteResource("Fx/sprite.template.json", """{ "name": "star", "components": [ { "type": "SpriteRenderer" } ] }""");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_sync_load_calls_back_before_returning_and_an_async_one_in_a_later_frame()
    {
        TextAsset? now = null, later = null;
        // The flag records the call itself, since later would also stay null if the callback had
        // delivered nothing.
        bool laterCalled = false;

        _res.LoadTextAsset("Data/notes", t => now = t, true);
        _res.LoadTextAsset("Data/notes", t => { later = t; laterCalled = true; }, false);

        Assert.Equal("hello", now?.Text);
        Assert.False(laterCalled);
        _host.Frames(2);
        Assert.True(laterCalled);
        Assert.Equal("hello", later?.Text);
    }

    [Fact]
    public void A_template_load_of_a_text_path_finds_nothing_while_an_object_load_delivers_the_text()
    {
        SceneObject? template = null;
        object? obj = null;
        bool called = false;

        // The callback still runs, with null, when the type does not fit, and this load alone logs
        // the error; LoadObject accepts the text as it is.
        _res.LoadTemplate("Data/notes", t => { template = t; called = true; }, true);
        _res.LoadObject("Data/notes", o => obj = o, true);

        Assert.True(called);
        Assert.Null(template);
        Assert.Equal(1, _host.ErrorCount(Missing + "Data/notes"));
        Assert.IsType<TextAsset>(obj);
    }

    [Fact]
    public void Scene_object_loads_copy_the_template_and_template_loads_return_it()
    {
        var t1 = _res.SyncLoadTemplate("Fx/box");
        var t2 = _res.SyncLoadTemplate("Fx/box");
        var c1 = _res.SyncLoadSceneObject("Fx/box");
        SceneObject? c2 = null;
        _res.LoadSceneObject("Fx/box", o => c2 = o, false);
        _host.Frames(2);

        Assert.NotNull(t1);
        Assert.Same(t1, t2);
        Assert.NotNull(c1);
        Assert.NotNull(c2);
        Assert.NotSame(t1, c1);
        Assert.NotSame(c1, c2);
    }

    [Fact]
    public void A_sprite_load_reads_the_sprite_renderer_of_the_template()
    {
        Sprite? delivered = null;
        _res.LoadSprite("Fx/sprite", s => delivered = s, true);

        Assert.Equal("star", delivered?.Name);
        Assert.Same(delivered, _res.SyncLoadSprite("Fx/sprite"));
        // The box template has no SpriteRenderer, so there is no sprite to return.
        Assert.Null(_res.SyncLoadSprite("Fx/box"));
    }

    /// <summary>
    /// Expected result of loading notes.txt as each kind. Null marks the kinds for which a text
    /// file yields nothing, while Generic and Object deliver the plain TextAsset.
    /// </summary>
    public static TheoryData<AssetType, Type?> KindsOfAText() => new()
    {
        { AssetType.Generic, typeof(TextAsset) },
        { AssetType.Object, typeof(TextAsset) },
        { AssetType.TextAsset, typeof(TextAsset) },
        { AssetType.Material, typeof(Material) },
        { AssetType.Shader, typeof(Shader) },
        { AssetType.VideoClip, typeof(VideoClip) },
        { AssetType.AnimatorController, typeof(AnimatorController) },
        { AssetType.DataObject, typeof(DataObject) },
        { AssetType.Texture, null },
        { AssetType.AudioClip, null },
        { AssetType.Template, null },
        { AssetType.SceneObject, null },
        { AssetType.Sprite, null },
    };

    [Theory]
    [MemberData(nameof(KindsOfAText))]
    public void Each_kind_delivers_its_own_type_or_null(AssetType kind, Type? delivered)
    {
        // The starting string makes the test fail if the callback never runs, even for kinds that
        // expect null.
        object? got = "not called";
        ResMgr.SharedLoader.LoadTypeAsset("Data/notes", kind, o => got = o, true);

        if (delivered is null) Assert.Null(got);
        else Assert.IsType(delivered, got);
    }

    [Fact]
    public void The_cache_keeps_the_first_object_answers_by_type_and_logs_a_removal_of_nothing()
    {
        var text = new TextAsset("a", "a");
        _res.AddCacheAsset("p", text);
        // The second add for p is ignored, and a null asset still makes an entry, unlike a path
        // never added.
        _res.AddCacheAsset("p", new TextAsset("b", "b"));
        _res.AddCacheAsset("nothing", null);

        Assert.Same(text, _res.GetCacheAsset<TextAsset>("p"));
        Assert.Null(_res.GetCacheAsset<Material>("p"));
        Assert.True(_res.HasCacheAsset("nothing"));
        Assert.Null(_res.GetCacheAsset<TextAsset>("nothing"));
        Assert.Null(_res.GetCacheAsset<TextAsset>("never"));

        // These three calls must leave the entry in place. RemoveCacheAsset takes it out, and
        // calling it again logs the error.
        _res.ReleaseSceneAssets();
        _res.UnloadAsset("p");
        _res.ClearSceneAssetCache();
        Assert.True(_res.HasCacheAsset("p"));

        _res.RemoveCacheAsset("p");
        _res.RemoveCacheAsset("p");
        Assert.False(_res.HasCacheAsset("p"));
        Assert.Equal(1, _host.ErrorCount("[ResMgr]Del Cache Asset Is Null:p"));
    }

    [Fact]
    public void A_cache_hit_answers_at_once_without_recording_and_a_miss_records_every_load()
    {
        var loader = new AssetLoader();
        var cached = new TextAsset("c", "c");
        _res.AddCacheAsset("Data/cached", cached);
        TextAsset? hit = null;

        // The flag asks for a later callback, yet a cache hit answers before any frame runs and
        // leaves nothing for this loader to release.
        loader.LoadTextAsset("Data/cached", t => hit = t, false);
        Assert.Same(cached, hit);
        Assert.Empty(loader.LoadedPaths);

        // Both loads miss, since loading through this method does not fill the cache, so the path
        // is recorded twice.
        loader.LoadTextAsset("Data/notes", null, false);
        loader.LoadTextAsset("Data/notes", null, false);
        _host.Frames(2);
        Assert.Equal(["Data/notes", "Data/notes"], loader.LoadedPaths);
        Assert.False(_res.HasCacheAsset("Data/notes"));

        _res.AddCacheAsset("Data/notes", new TextAsset("n", "n"));
        // The two records are released one by one: the first removes the entry, the second finds
        // none and logs the single error. This loader never recorded Data/cached, so that entry
        // stays.
        loader.ReleaseLoadedAssets();
        Assert.False(_res.HasCacheAsset("Data/notes"));
        Assert.Equal(1, _host.ErrorCount("[ResMgr]Del Cache Asset Is Null:Data/notes"));
        Assert.True(_res.HasCacheAsset("Data/cached"));

        loader.Release();
        Assert.Empty(loader.LoadedPaths);
        Assert.True(_res.HasCacheAsset("Data/cached"));
    }

    [Fact]
    public void A_missing_asset_loaded_and_cached_once_is_not_read_again()
    {
        var loader = new AssetLoader();

        // SyncLoadAsset caches even a null result, so the second call is a cache hit: one recorded
        // path and one error for two calls.
        Assert.Null(loader.SyncLoadAsset<AudioClip>("Audio/none", AssetType.AudioClip));
        Assert.Null(loader.SyncLoadAsset<AudioClip>("Audio/none", AssetType.AudioClip));

        Assert.True(_res.HasCacheAsset("Audio/none"));
        Assert.Equal(["Audio/none"], loader.LoadedPaths);
        Assert.Equal(1, _host.ErrorCount(Missing + "Audio/none"));
    }

    [Fact]
    public void A_cached_template_gives_a_new_copy_on_every_scene_object_load()
    {
        var loader = new AssetLoader();
        // This puts the template itself in the cache. The later loads are hits, so both copies
        // arrive without running a frame, despite the false flag.
        var template = loader.SyncLoadAsset<SceneObject>("Fx/box", AssetType.Template);
        var copies = new List<SceneObject?>();

        loader.LoadSceneObject("Fx/box", copies.Add, false);
        loader.LoadSceneObject("Fx/box", copies.Add, false);

        Assert.NotNull(template);
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Assert.NotSame(template, c));
        Assert.NotSame(copies[0], copies[1]);
    }

    [Theory]
    [InlineData(AssetType.Generic)]
    [InlineData((AssetType)99)]
    public void Loads_by_a_generic_or_unknown_kind_still_call_back(AssetType kind)
    {
        bool called = false;
        ResMgr.SharedLoader.LoadTypeAsset("Data/notes", kind, _ => called = true, false);
        _host.Frames(2);

        Assert.True(called);
    }

    [Fact]
    public void Init_holds_one_low_memory_subscription()
    {
        _res.Init();
        _res.Init();
        int purges = 0;
        // The test adds its own handler, so a total of 2 leaves one for the two Init calls; a
        // second subscription from Init would make it 3.
        _host.Host.Application.LowMemory += () => purges++;

        Assert.Equal(2, LowMemoryHandlers(_host.Host.Application));
        Assert.Equal(0, purges);
    }

    /// <summary>
    /// A field-like event keeps its handlers in a private field of the same name, which is read
    /// here by reflection. A field that is not found or an event without handlers gives 0, so the
    /// caller's expected 2 also catches a failed lookup.
    /// </summary>
    private static int LowMemoryHandlers(Engine.Platform.ApplicationState state)
    {
        var field = typeof(Engine.Platform.ApplicationState).GetField("LowMemory",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        return (field?.GetValue(state) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
