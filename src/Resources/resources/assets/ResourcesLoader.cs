using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using EngineResources = Engine.Resources.Resources;

namespace OrbitCore;

/// <summary>
/// Typed loads from the built-in resources, now or as a frame-stepped task whose callback runs in a later
/// frame. Resources that the build packed into bundles (the sounds) are read from their bundles. A missing
/// asset (or one of another type) is logged and delivered as null.
/// </summary>
public sealed class ResourcesLoader : SingletonMono<ResourcesLoader>
{
    public override string? RootGroupName
    {
        get => RootObjectConst.LoaderGroupName;
        set { }
    }

    public void Load<T>(string path, ObjectLoadedHandler? callback, bool sync) where T : class =>
        Request(new ResourceLoadRequest(path, sync, AssetType.Generic, callback, typeof(T)));

    public void LoadObject(string path, ObjectLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.Object, callback));
    public void LoadTemplate(string path, SceneObjectLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.Template, callback));
    public void LoadSceneObject(string path, SceneObjectLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.SceneObject, callback));
    public void LoadSprite(string path, SpriteLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.Sprite, callback));
    public void LoadTexture(string path, TextureLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.Texture, callback));
    public void LoadAudioClip(string path, AudioClipLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.AudioClip, callback));
    public void LoadTextAsset(string path, TextAssetLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.TextAsset, callback));
    public void LoadMaterial(string path, MaterialLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.Material, callback));
    public void LoadShader(string path, ShaderLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.Shader, callback));
    public void LoadFont(string path, FontLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.Font, callback));
    public void LoadVideoClip(string path, VideoClipLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.VideoClip, callback));
    public void LoadAnimatorController(string path, AnimatorControllerLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.AnimatorController, callback));
    public void LoadDataObject(string path, DataObjectLoadedHandler? callback, bool sync) => Request(new(path, sync, AssetType.DataObject, callback));

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>, loaded now; null (logged) when missing.</summary>
    public T? SyncLoad<T>(string path) where T : class => SyncLoad(path, typeof(T)) as T;

    public object? SyncLoadObject(string path) => SyncLoad(path, typeof(object));
    public SceneObject? SyncLoadTemplate(string path) => SyncLoad<SceneObject>(path);
    public Texture? SyncLoadTexture(string path) => SyncLoad<Texture>(path);
    public AudioClip? SyncLoadAudioClip(string path) => SyncLoad<AudioClip>(path);
    public TextAsset? SyncLoadTextAsset(string path) => SyncLoad<TextAsset>(path);
    public Material? SyncLoadMaterial(string path) => SyncLoad<Material>(path);
    public Shader? SyncLoadShader(string path) => SyncLoad<Shader>(path);
    public FontAsset? SyncLoadFont(string path) => SyncLoad<FontAsset>(path);
    public VideoClip? SyncLoadVideoClip(string path) => SyncLoad<VideoClip>(path);
    public AnimatorController? SyncLoadAnimatorController(string path) => SyncLoad<AnimatorController>(path);
    public DataObject? SyncLoadDataObject(string path) => SyncLoad<DataObject>(path);

    /// <summary>A new copy of the template at the path, or null.</summary>
    public SceneObject? SyncLoadSceneObject(string path)
    {
        var template = SyncLoadTemplate(path);
        return template is null ? null : SceneObject.Instantiate(template);
    }

    /// <summary>The sprite of the sprite renderer on the template at the path, or null.</summary>
    public Sprite? SyncLoadSprite(string path) => AssetKinds.SpriteOf(SyncLoadTemplate(path));

    /// <summary>What a load of <paramref name="kind"/> delivers, loaded now; null (logged) when missing.</summary>
    public object? SyncLoadKind(string path, AssetType kind) => AssetKinds.Transform(kind, SyncLoad(path, AssetKinds.TypeOf(kind)));

    /// <summary>Loads now (sync) or starts the frame-stepped load; the callback always runs once.</summary>
    public void Request(ResourceLoadRequest request)
    {
        if (request.sync || !IsActiveAndEnabled)
        {
            request.InvokeLoadedCallback(SyncLoad(request.path, request.AssetType));
            return;
        }
        StartRoutine(LoadAsync(request));
    }

    private IEnumerator LoadAsync(ResourceLoadRequest request)
    {
        if (AssetBundleManager.Instance.IsBundledResource(request.path))
        {
            yield return null;
            request.InvokeLoadedCallback(SyncLoad(request.path, request.AssetType));
            yield break;
        }
        var storeType = AssetKinds.StoreType(request.AssetType);
        var operation = EngineResources.LoadAsync(request.path, storeType);
        yield return operation;
        var asset = Check(request.path, AssetKinds.Adapt(request.AssetType, operation.Asset));
        request.InvokeLoadedCallback(asset);
    }

    /// <summary>The built-in resource at the path; one that ships in a bundle is read from there.</summary>
    private static object? SyncLoad(string path, Type wanted)
    {
        var bundles = AssetBundleManager.Instance;
        var loaded = string.IsNullOrEmpty(path) ? null
            : bundles.IsBundledResource(path) ? bundles.LoadResource(path)
            : EngineResources.Load(path, AssetKinds.StoreType(wanted));
        return Check(path, AssetKinds.Adapt(wanted, loaded));
    }

    private static object? Check(string path, object? asset)
    {
        if (asset is null) LogUtil.LogErrorFormat("[ResourcesLoader]Load Asset Is Null:{0}", path);
        return asset;
    }
}
