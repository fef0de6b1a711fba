/*
 * Maps a file name to an asset format, tells which engine types that format can become, and
 * decodes the bytes. It holds no mutable state, so the methods depend on each other only through
 * the format and type passed in. Decode picks its decoder by format and does not compare the
 * result with the requested type, so CanDeliver has to approve the pair first. A decoder that
 * rejects its bytes gives null and a reason.
 */
using Engine.Audio;
using Engine.Bundles;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>Turns asset bytes into engine objects; shared by the built-in resources and the bundles.</summary>
internal static class AssetDecoder
{
    /// <summary>Formats in the order an untyped (object) load prefers them.</summary>
    public static readonly AssetFormat[] AnyOrder =
        [AssetFormat.Template, AssetFormat.Texture, AssetFormat.Audio, AssetFormat.Font, AssetFormat.Manifest, AssetFormat.Text, AssetFormat.Bytes];

    /// <summary>The format of a resource file by its name.</summary>
    public static AssetFormat? FormatOfFile(string fileName)
    {
        // Tested first because the template extension has two parts: Path.GetExtension sees only
        // ".json" in "a/b.template.json", which would fall through to Text.
        if (fileName.EndsWith(TemplateReader.Extension, StringComparison.OrdinalIgnoreCase)) return AssetFormat.Template;
        // Null means no format for the file, while an unknown or absent extension counts as Text.
        return Path.GetExtension(fileName).ToLowerInvariant() switch
        {
            ".png" or ".jpg" or ".jpeg" => AssetFormat.Texture,
            ".wav" => AssetFormat.Audio,
            ".ttf" or ".otf" => AssetFormat.Font,
            ".ogg" or ".mp3" => null,
            ".bytes" => AssetFormat.Bytes,
            _ => AssetFormat.Text,
        };
    }

    /// <summary>The file name without its resource extension ("a/b.template.json" is "a/b").</summary>
    public static string StripExtension(string fileName)
    {
        if (fileName.EndsWith(TemplateReader.Extension, StringComparison.OrdinalIgnoreCase))
            return fileName[..^TemplateReader.Extension.Length];
        // Only the last extension goes, so "a/b.min.js" becomes "a/b.min".
        var ext = Path.GetExtension(fileName);
        return ext.Length > 0 ? fileName[..^ext.Length] : fileName;
    }

    /// <summary>Whether an asset of <paramref name="format"/> can be delivered as <paramref name="type"/>.</summary>
    public static bool CanDeliver(AssetFormat format, Type type)
    {
        if (type == typeof(object)) return true;
        // Types must match exactly. Templates and manifests are also offered as TextAsset, which
        // yields their undecoded JSON.
        return format switch
        {
            AssetFormat.Bytes or AssetFormat.Text => type == typeof(TextAsset),
            AssetFormat.Texture => type == typeof(Texture),
            AssetFormat.Audio => type == typeof(AudioClip),
            AssetFormat.Font => type == typeof(FontAsset),
            AssetFormat.Template => type == typeof(SceneObject) || type == typeof(TextAsset),
            AssetFormat.Manifest => type == typeof(AssetBundleManifest) || type == typeof(TextAsset),
            _ => false,
        };
    }

    /// <summary>
    /// Accepts the same types that CanDeliver can approve for some format; a new deliverable type
    /// belongs in both.
    /// </summary>
    public static bool IsAssetType(Type type) =>
        type == typeof(object) || type == typeof(TextAsset) || type == typeof(Texture) || type == typeof(AudioClip)
        || type == typeof(FontAsset) || type == typeof(SceneObject) || type == typeof(AssetBundleManifest);

    /// <summary>Decodes <paramref name="bytes"/> as <paramref name="type"/>; null with the reason when they do not decode.</summary>
    public static object? Decode(EngineHost host, AssetFormat format, Type type, byte[] bytes, string name, out string? error)
    {
        error = null;
        // Comes before the switch so that a template or manifest requested as text keeps its bytes
        // unparsed.
        if (type == typeof(TextAsset)) return new TextAsset(name, bytes);
        switch (format)
        {
            case AssetFormat.Texture:
                return Texture.Decode(bytes, name, out error);
            case AssetFormat.Audio:
                return WavDecoder.Decode(bytes, name, out error);
            case AssetFormat.Font:
                if (!LooksLikeFont(bytes)) { error = "not a TrueType or OpenType font"; return null; }
                return new FontAsset(name, bytes);
            case AssetFormat.Template:
                return TemplateReader.Read(host, bytes, name, out error);
            case AssetFormat.Manifest:
                return AssetBundleManifest.Parse(bytes, out error);
            // Bytes and Text get here when the requested type is object.
            default:
                return new TextAsset(name, bytes);
        }
    }

    /// <summary>
    /// The length test runs first, keeping the indexing and slices in range. Only the four-byte
    /// signature is compared; the font's tables are not read.
    /// </summary>
    private static bool LooksLikeFont(byte[] b) =>
        b.Length >= 12 && ((b[0] == 0 && b[1] == 1 && b[2] == 0 && b[3] == 0)
                           || b.AsSpan(0, 4).SequenceEqual("OTTO"u8) || b.AsSpan(0, 4).SequenceEqual("true"u8)
                           || b.AsSpan(0, 4).SequenceEqual("ttcf"u8));
}
