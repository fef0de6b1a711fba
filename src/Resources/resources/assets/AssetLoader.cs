using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;

namespace OrbitCore;

/// <summary>
/// Loads assets for one owner: answers from the resource manager's asset cache when it can, otherwise loads
/// through <see cref="ResMgr"/> and records the path, so that the owner can drop all of them from the cache.
/// </summary>
public sealed class AssetLoader : IAssetLoader
{
    private readonly ResMgr mgr;
    private List<string>? loadedPaths = new();

    public AssetLoader() => mgr = ResMgr.Instance;

    /// <summary>Every path this loader had to load, in call order (a path loaded twice is listed twice).</summary>
    public IReadOnlyList<string> LoadedPaths => (IReadOnlyList<string>?)loadedPaths ?? [];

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

    /// <summary>A new copy of what <see cref="SyncLoadTemplate"/> returns for the path, or null.</summary>
    public SceneObject? SyncLoadSceneObject(string path)
    {
        var template = SyncLoadTemplate(path);
        return template is null ? null : SceneObject.Instantiate(template);
    }

    /// <summary>
    /// The load of <paramref name="kind"/> with one object callback. <see cref="AssetType.Generic"/> loads any
    /// object, like <see cref="AssetType.Object"/>; an unknown kind is logged and answered with null.
    /// </summary>
    public void LoadTypeAsset(string path, AssetType kind, ObjectLoadedHandler? callback, bool sync)
    {
        if (!AssetKinds.IsDefined(kind))
        {
            LogUtil.LogErrorFormat("[AssetLoader]LoadTypeAsset Unknown AssetType:{0}->{1}", (int)kind, path);
            callback?.Invoke(null);
            return;
        }
        if (kind == AssetType.Generic) kind = AssetType.Object;
        Load(path, kind, AssetKinds.Forward(kind, callback), sync);
    }

    /// <summary>The synchronous load of <paramref name="kind"/> (<see cref="AssetType.Generic"/> as any object); null for an unknown kind.</summary>
    public object? SyncLoadTypeAsset(string path, AssetType kind)
    {
        if (!AssetKinds.IsDefined(kind))
        {
            LogUtil.LogErrorFormat("[AssetLoader]SyncLoadTypeAsset Unknown AssetType:{0}->{1}", (int)kind, path);
            return null;
        }
        return SyncLoad(path, kind == AssetType.Generic ? AssetType.Object : kind);
    }

    /// <summary>Loads and caches the path (null too) unless it is cached, then answers the cache as <typeparamref name="T"/>.</summary>
    public T? SyncLoadAsset<T>(string path, AssetType kind) where T : class
    {
        if (!mgr.HasCacheAsset(path)) mgr.AddCacheAsset(path, SyncLoadTypeAsset(path, kind));
        return mgr.GetCacheAsset<T>(path);
    }

    public T? GetCacheAsset<T>(string path) where T : class => mgr.GetCacheAsset<T>(path);

    public void AddLoadedPath(string path) => loadedPaths?.Add(path);

    /// <summary>Removes every recorded path from the asset cache; the record is kept.</summary>
    public void ReleaseLoadedAssets()
    {
        if (loadedPaths is null) return;
        foreach (var path in loadedPaths) mgr.RemoveCacheAsset(path);
    }

    /// <summary>Forgets the recorded paths.</summary>
    public void Release() => loadedPaths?.Clear();

    public void Dispose()
    {
        loadedPaths?.Clear();
        loadedPaths = null;
    }

    private void Load(string path, AssetType kind, Delegate? callback, bool sync)
    {
        if (mgr.HasCacheAsset(path))
        {
            AssetKinds.DeliverCached(kind, callback, mgr.GetCacheAsset<object>(path));
            return;
        }
        AddLoadedPath(path);
        mgr.Load(path, kind, callback, sync);
    }

    private object? SyncLoad(string path, AssetType kind)
    {
        if (mgr.HasCacheAsset(path)) return AssetKinds.CachedAs(kind, mgr.GetCacheAsset<object>(path));
        AddLoadedPath(path);
        return mgr.SyncLoad(path, kind);
    }
}
