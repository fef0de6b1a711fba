using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Web;
using UiKit;
using EngineResources = Engine.Resources.Resources;

namespace OrbitCore;

/// <summary>
/// Loads assets by path from the built-in resources (typed, now or in a later frame) and keeps the asset cache,
/// the permanent-asset table and the shared loader; adds UI packages from their bundles; purges on low memory.
/// </summary>
public sealed class ResMgr : BaseMgr<ResMgr>
{
    private static ref AssetLoader? sharedLoader => ref SharedValues.Instance.SharedLoader;

    private Dictionary<string, AssetType> permanentAssets = new(StringComparer.Ordinal);
    private Dictionary<string, object?>? assetCache = new(StringComparer.Ordinal);
    private Dictionary<string, object?>? sceneAssetCache = new(StringComparer.Ordinal);
    private EngineHost? lowMemoryHost;

    /// <summary>The loader shared by the configuration, the load pipeline, the permanent assets and the audio.</summary>
    public static AssetLoader SharedLoader => sharedLoader ??= new AssetLoader();

    public override void Init()
    {
        base.Init();
        if (EngineHost.HasCurrent)
        {
            var host = EngineHost.Current;
            host.Application.LowMemory -= OnLowMemory;
            host.Application.LowMemory += OnLowMemory;
            lowMemoryHost = host;
        }
        AssetBundleManager.Instance.Init();
    }

    /// <summary>Announces that the assets are ready (the launch stage AssetsInit).</summary>
    public void InitAssets() => AppDispatcher.Instance.Dispatch(AppMsg.AssetsInitialized, null);

    /// <summary>
    /// Loads the permanent assets into the cache; then the permanent-asset cache takes the materials, shaders and
    /// fonts, the audio manager takes the clips, and the load is announced.
    /// </summary>
    public void InitPermanentAssets() =>
        LoadPipelineMgr.Instance.StartLoadPermanent(permanentAssets, () =>
        {
            PermanentAssetCache.Instance.Fill();
            AudioMgr.Existing?.InitPermanentAudioClip(PermanentAudioClips());
            AppDispatcher.Instance.Dispatch(AppMsg.PermanentAssetsLoaded, null);
        });

    private List<KeyValuePair<string, object?>> PermanentAudioClips()
    {
        var clips = new List<KeyValuePair<string, object?>>();
        foreach (var (path, kind) in permanentAssets)
            if (kind == AssetType.AudioClip) clips.Add(new(path, GetCacheAsset<AudioClip>(path)));
        return clips;
    }

    public void SetPermanentAssets(Dictionary<string, AssetType>? assets) => permanentAssets = assets ?? new(StringComparer.Ordinal);

    public Dictionary<string, AssetType> GetPermanentAssets() => permanentAssets;

    /// <summary>
    /// Opens the bundle of <paramref name="bundleKey"/> ("UI/" + package name) and adds the package it holds to the
    /// UI toolkit, named by the key's last segment; <paramref name="packageName"/> is not used. Null (logged) when
    /// the bundle or its package is missing.
    /// </summary>
    public UiPackage? AddUIPackageFromBundle(string? packageName, string bundleKey)
    {
        if (string.IsNullOrEmpty(bundleKey))
        {
            LogUtil.LogError("[ResMgr]AddUIPackageFromBundle Key Is Empty");
            return null;
        }
        var bundle = AssetBundleManager.Instance.LoadUIPackageBundle(bundleKey);
        if (bundle is null) return null;
        var name = bundleKey[(bundleKey.LastIndexOf('/') + 1)..];
        var existing = UiPackage.GetByName(name);
        if (existing is not null) return existing;
        return UiPackage.AddPackage(bundle.ReadAssetBytes(BundlePathUtil.Instance.GetUIPackagePath(bundleKey)), name);
    }

    // ---- typed loads ----

    public void LoadObject(string path, ObjectLoadedHandler? callback, bool sync) => Load(path, AssetType.Object, callback, sync);
    public void LoadTemplate(string path, SceneObjectLoadedHandler? callback, bool sync) => Load(path, AssetType.Template, callback, sync);
    public void LoadSceneObject(string path, SceneObjectLoadedHandler? callback, bool sync) => Load(path, AssetType.SceneObject, callback, sync);
    public void LoadSprite(string path, SpriteLoadedHandler? callback, bool sync) => Load(path, AssetType.Sprite, callback, sync);
    public void LoadTexture(string path, TextureLoadedHandler? callback, bool sync) => Load(path, AssetType.Texture, callback, sync);
    public void LoadAudioClip(string path, AudioClipLoadedHandler? callback, bool sync) => Load(path, AssetType.AudioClip, callback, sync);
    public void LoadTextAsset(string path, TextAssetLoadedHandler? callback, bool sync) => Load(path, AssetType.TextAsset, callback, sync);
    public void LoadMaterial(string path, MaterialLoadedHandler? callback, bool sync) => Load(path, AssetType.Material, callback, sync);
    public void LoadShader(string path, ShaderLoadedHandler? callback, bool sync) => Load(path, AssetType.Shader, callback, sync);
    public void LoadFont(string path, FontLoadedHandler? callback, bool sync) => Load(path, AssetType.Font, callback, sync);
    public void LoadVideoClip(string path, VideoClipLoadedHandler? callback, bool sync) => Load(path, AssetType.VideoClip, callback, sync);
    public void LoadAnimatorController(string path, AnimatorControllerLoadedHandler? callback, bool sync) => Load(path, AssetType.AnimatorController, callback, sync);
    public void LoadDataObject(string path, DataObjectLoadedHandler? callback, bool sync) => Load(path, AssetType.DataObject, callback, sync);

    public object? SyncLoadObject(string path) => SyncLoad(path, AssetType.Object);
    public SceneObject? SyncLoadTemplate(string path) => SyncLoad(path, AssetType.Template) as SceneObject;
    public SceneObject? SyncLoadSceneObject(string path) => SyncLoad(path, AssetType.SceneObject) as SceneObject;
    public Sprite? SyncLoadSprite(string path) => SyncLoad(path, AssetType.Sprite) as Sprite;
    public Texture? SyncLoadTexture(string path) => SyncLoad(path, AssetType.Texture) as Texture;
    public AudioClip? SyncLoadAudioClip(string path) => SyncLoad(path, AssetType.AudioClip) as AudioClip;
    public TextAsset? SyncLoadTextAsset(string path) => SyncLoad(path, AssetType.TextAsset) as TextAsset;
    public Material? SyncLoadMaterial(string path) => SyncLoad(path, AssetType.Material) as Material;
    public Shader? SyncLoadShader(string path) => SyncLoad(path, AssetType.Shader) as Shader;
    public FontAsset? SyncLoadFont(string path) => SyncLoad(path, AssetType.Font) as FontAsset;
    public VideoClip? SyncLoadVideoClip(string path) => SyncLoad(path, AssetType.VideoClip) as VideoClip;
    public AnimatorController? SyncLoadAnimatorController(string path) => SyncLoad(path, AssetType.AnimatorController) as AnimatorController;
    public DataObject? SyncLoadDataObject(string path) => SyncLoad(path, AssetType.DataObject) as DataObject;

    /// <summary>The typed load of <paramref name="kind"/> with its callback; the callback always runs once.</summary>
    internal void Load(string path, AssetType kind, Delegate? callback, bool sync)
    {
        var request = new ResourceLoadRequest(path, sync, kind, callback);
        var loader = ResourcesLoader.Instance;
        if (loader is null)
        {
            LogUtil.LogErrorFormat("[ResMgr]Load Without Loader:{0}", path);
            request.InvokeLoadedCallback(null);
            return;
        }
        loader.Request(request);
    }

    internal object? SyncLoad(string path, AssetType kind)
    {
        var loader = ResourcesLoader.Instance;
        if (loader is not null) return loader.SyncLoadKind(path, kind);
        LogUtil.LogErrorFormat("[ResMgr]Load Without Loader:{0}", path);
        return null;
    }

    // ---- asset cache ----

    /// <summary>Caches the object (null allowed) unless the path is cached; the first object stays.</summary>
    public void AddCacheAsset(string path, object? asset)
    {
        if (assetCache is null || path is null) return;
        assetCache.TryAdd(path, asset);
    }

    public bool HasCacheAsset(string path) => assetCache is not null && path is not null && assetCache.ContainsKey(path);

    public void RemoveCacheAsset(string path)
    {
        if (assetCache is null || path is null || !assetCache.Remove(path))
            LogUtil.LogError("[ResMgr]Del Cache Asset Is Null:" + path);
    }

    /// <summary>The cached object when it is a <typeparamref name="T"/>; null otherwise or when not cached.</summary>
    public T? GetCacheAsset<T>(string path) where T : class =>
        assetCache is not null && path is not null && assetCache.TryGetValue(path, out var o) ? o as T : null;

    public void ClearSceneAssetCache() => sceneAssetCache?.Clear();

    /// <summary>Nothing to release: scene assets are not tracked apart from their owners' loaders.</summary>
    public void ReleaseSceneAssets() { }

    /// <summary>Nothing to do: cached assets are released through their owners' loaders.</summary>
    public void UnloadAsset(string path) { }

    // ---- memory ----

    /// <summary>Starts the unload of unreferenced assets; with <paramref name="deep"/> clears caches and collects first.</summary>
    public UnloadOperation UnloadUnusedAssets(bool deep)
    {
        if (deep)
        {
            WebRequest.ClearCookieCache();
            Collect();
        }
        return EngineResources.UnloadUnusedAssets();
    }

    /// <summary>
    /// The low-memory purge: cookies, unreferenced assets, a full collection. This engine keeps no download
    /// cache, so that step has nothing to clear.
    /// </summary>
    public void OnLowMemory()
    {
        WebRequest.ClearCookieCache();
        if (EngineHost.HasCurrent) EngineResources.UnloadUnusedAssets();
        Collect();
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public override void Dispose()
    {
        base.Dispose();
        sharedLoader?.Dispose();
        sharedLoader = null;
        assetCache?.Clear();
        assetCache = null;
        sceneAssetCache?.Clear();
        sceneAssetCache = null;
        if (lowMemoryHost is not null) lowMemoryHost.Application.LowMemory -= OnLowMemory;
        lowMemoryHost = null;
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class SharedValues : Singleton<SharedValues>
    {
        public AssetLoader? SharedLoader;
    }
}
