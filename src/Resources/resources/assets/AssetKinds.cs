using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Renderers;
using Engine.Rendering;
using Engine.Resources;

namespace OrbitCore;

/// <summary>What each <see cref="AssetType"/> asks of the engine's stores, and how a loaded object reaches its callback.</summary>
internal static class AssetKinds
{
    /// <summary>The type a load of <paramref name="kind"/> wants; <paramref name="generic"/> for <see cref="AssetType.Generic"/>.</summary>
    public static Type TypeOf(AssetType kind, Type? generic = null) => kind switch
    {
        AssetType.Generic => generic ?? typeof(object),
        AssetType.Object => typeof(object),
        AssetType.Template or AssetType.SceneObject or AssetType.Sprite => typeof(SceneObject),
        AssetType.Texture => typeof(Texture),
        AssetType.AudioClip => typeof(AudioClip),
        AssetType.TextAsset => typeof(TextAsset),
        AssetType.Material => typeof(Material),
        AssetType.Shader => typeof(Shader),
        AssetType.Font => typeof(FontAsset),
        AssetType.VideoClip => typeof(VideoClip),
        AssetType.AnimatorController => typeof(AnimatorController),
        AssetType.DataObject => typeof(DataObject),
        _ => typeof(object),
    };

    public static bool IsDefined(AssetType kind) => kind is >= AssetType.Generic and <= AssetType.DataObject;

    /// <summary>The type asked of a store for <paramref name="wanted"/>: described kinds are stored as text assets.</summary>
    public static Type StoreType(Type wanted) => typeof(DescribedAsset).IsAssignableFrom(wanted) ? typeof(TextAsset) : wanted;

    /// <summary>The stored object as <paramref name="wanted"/>, or null when it is of another type.</summary>
    public static object? Adapt(Type wanted, object? loaded)
    {
        if (loaded is TextAsset text && typeof(DescribedAsset).IsAssignableFrom(wanted) && !wanted.IsAbstract)
        {
            if (wanted == typeof(Material)) return new Material(text);
            if (wanted == typeof(Shader)) return new Shader(text);
            if (wanted == typeof(VideoClip)) return new VideoClip(text);
            if (wanted == typeof(AnimatorController)) return new AnimatorController(text);
            if (wanted == typeof(DataObject)) return new DataObject(text);
        }
        return loaded is not null && wanted.IsInstanceOfType(loaded) ? loaded : null;
    }

    /// <summary>The type of what a <paramref name="kind"/> callback receives.</summary>
    public static Type DeliveredType(AssetType kind) => kind == AssetType.Sprite ? typeof(Sprite) : TypeOf(kind);

    /// <summary>Runs the callback of a <paramref name="kind"/> request with what was loaded (possibly null).</summary>
    public static void Deliver(AssetType kind, Delegate? callback, object? loaded) => Invoke(kind, callback, Transform(kind, loaded));

    /// <summary>Runs the callback with a cached object as the kind's type (a template kind gets a new copy).</summary>
    public static void DeliverCached(AssetType kind, Delegate? callback, object? cached) => Invoke(kind, callback, CachedAs(kind, cached));

    /// <summary>A cached object as the kind's type, or null; for <see cref="AssetType.SceneObject"/> a new copy.</summary>
    public static object? CachedAs(AssetType kind, object? cached)
    {
        if (cached is null || !DeliveredType(kind).IsInstanceOfType(cached)) return null;
        return kind == AssetType.SceneObject ? SceneObject.Instantiate((SceneObject)cached) : cached;
    }

    /// <summary>What a <paramref name="kind"/> callback receives for a loaded object.</summary>
    public static object? Transform(AssetType kind, object? loaded) => kind switch
    {
        AssetType.Generic or AssetType.Object => loaded,
        AssetType.SceneObject => loaded is SceneObject t ? SceneObject.Instantiate(t) : null,
        AssetType.Sprite => SpriteOf(loaded),
        _ => loaded is not null && TypeOf(kind).IsInstanceOfType(loaded) ? loaded : null,
    };

    private static void Invoke(AssetType kind, Delegate? callback, object? value)
    {
        switch (kind)
        {
            case AssetType.Generic:
            case AssetType.Object: (callback as ObjectLoadedHandler)?.Invoke(value); break;
            case AssetType.Template:
            case AssetType.SceneObject: (callback as SceneObjectLoadedHandler)?.Invoke(value as SceneObject); break;
            case AssetType.Sprite: (callback as SpriteLoadedHandler)?.Invoke(value as Sprite); break;
            case AssetType.Texture: (callback as TextureLoadedHandler)?.Invoke(value as Texture); break;
            case AssetType.AudioClip: (callback as AudioClipLoadedHandler)?.Invoke(value as AudioClip); break;
            case AssetType.TextAsset: (callback as TextAssetLoadedHandler)?.Invoke(value as TextAsset); break;
            case AssetType.Material: (callback as MaterialLoadedHandler)?.Invoke(value as Material); break;
            case AssetType.Shader: (callback as ShaderLoadedHandler)?.Invoke(value as Shader); break;
            case AssetType.Font: (callback as FontLoadedHandler)?.Invoke(value as FontAsset); break;
            case AssetType.VideoClip: (callback as VideoClipLoadedHandler)?.Invoke(value as VideoClip); break;
            case AssetType.AnimatorController: (callback as AnimatorControllerLoadedHandler)?.Invoke(value as AnimatorController); break;
            case AssetType.DataObject: (callback as DataObjectLoadedHandler)?.Invoke(value as DataObject); break;
            default: EngineLog.Error($"[AssetKinds] Unknown asset kind {(int)kind}: nothing delivered."); break;
        }
    }

    private static readonly ConditionalWeakTable<SpriteRenderer, Sprite> Sprites = new();

    /// <summary>The sprite shown by the sprite renderer on a template (one per renderer), or null.</summary>
    public static Sprite? SpriteOf(object? loaded)
    {
        if (loaded is not SceneObject template || template.GetComponent<SpriteRenderer>() is not { } renderer) return null;
        var sprite = Sprites.GetValue(renderer, r => new Sprite { Name = r.SceneObject.Name });
        sprite.Texture = renderer.Texture;
        return sprite;
    }

    /// <summary>Wraps a typed callback so that it hands its object, unchanged, to an object callback.</summary>
    public static Delegate? Forward(AssetType kind, ObjectLoadedHandler? target)
    {
        if (target is null) return null;
        return kind switch
        {
            AssetType.Generic or AssetType.Object => target,
            AssetType.Template or AssetType.SceneObject => new SceneObjectLoadedHandler(o => target(o)),
            AssetType.Sprite => new SpriteLoadedHandler(o => target(o)),
            AssetType.Texture => new TextureLoadedHandler(o => target(o)),
            AssetType.AudioClip => new AudioClipLoadedHandler(o => target(o)),
            AssetType.TextAsset => new TextAssetLoadedHandler(o => target(o)),
            AssetType.Material => new MaterialLoadedHandler(o => target(o)),
            AssetType.Shader => new ShaderLoadedHandler(o => target(o)),
            AssetType.Font => new FontLoadedHandler(o => target(o)),
            AssetType.VideoClip => new VideoClipLoadedHandler(o => target(o)),
            AssetType.AnimatorController => new AnimatorControllerLoadedHandler(o => target(o)),
            AssetType.DataObject => new DataObjectLoadedHandler(o => target(o)),
            _ => null,
        };
    }
}
