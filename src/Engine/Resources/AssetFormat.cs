namespace Engine.Resources;

/// <summary>How an asset's bytes are decoded; the type tag of a bundle entry.</summary>
public enum AssetFormat : byte
{
    /// <summary>Raw bytes, delivered as a <see cref="TextAsset"/>.</summary>
    Bytes = 0,
    /// <summary>UTF-8 text, delivered as a <see cref="TextAsset"/>.</summary>
    Text = 1,
    /// <summary>PNG or JPEG, delivered as a <see cref="Rendering.Texture"/>.</summary>
    Texture = 2,
    /// <summary>WAV (PCM), delivered as an <see cref="Audio.AudioClip"/>.</summary>
    Audio = 3,
    /// <summary>TrueType or OpenType, delivered as a <see cref="Rendering.FontAsset"/>.</summary>
    Font = 4,
    /// <summary>A scene-object template in JSON, delivered as a template <see cref="Core.SceneObject"/>.</summary>
    Template = 5,
    /// <summary>A bundle manifest in JSON, delivered as a <see cref="Bundles.AssetBundleManifest"/>.</summary>
    Manifest = 6,
}
