using System.Text.Json;
using Engine.Core;
using Engine.Logging;

namespace Skeleton;

/// <summary>
/// A skeleton description: its name, figure, base colour and size, skins and named animations. Loaded from
/// JSON by <see cref="FromJson"/>:
/// <code>
/// { "skeleton": "fx_box", "shape": "box", "color": "#FFD54A", "accent": "#EF6A5B", "size": 160,
///   "skins": [ { "name": "default" }, { "name": "blue", "color": "#80A0FF" } ],
///   "animations": [ { "name": "idle", "duration": 1.2, "pulse": 0.05,
///                     "keys": [ { "time": 0, "scale": 0.8, "color": "#FFFFFF80" }, { "time": 0.6, "scale": 1.1, "rotation": 10, "size": 180 } ] } ] }
/// </code>
/// Only "skeleton" and the animations' "name" and "duration" are required; the figure defaults to one
/// picked from the skeleton's name. "accent" is the second colour of the figures that have parts (chest, gift,
/// hammer); without it they use a darker shade of the colour. "palette" (a list of colours) gives the pieces of
/// a many-coloured figure (confetti); without it they take the colour and the accent.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonClip> _byName;

    public SkeletonData(string name, IReadOnlyList<SkeletonClip> animations, SkeletonShape? shape = null, Color? color = null,
        float size = 160f, IReadOnlyList<SkeletonSkin>? skins = null, Color? accent = null, IReadOnlyList<Color>? palette = null)
    {
        Name = name;
        Animations = animations;
        Shape = shape ?? ShapeFor(name);
        Color = color ?? Color.FromFloats(1f, 0.84f, 0.3f);
        Size = size;
        Accent = accent ?? Color.Lerp(Color, Color.Black, 0.45f).WithAlpha(Color.Af);
        Skins = skins is { Count: > 0 } ? skins : [new SkeletonSkin("default", Color.White)];
        Palette = palette is { Count: > 0 } ? palette : [Color, Accent];
        _byName = new Dictionary<string, SkeletonClip>(StringComparer.Ordinal);
        foreach (var a in animations) _byName.TryAdd(a.Name, a);
    }

    public string Name { get; }
    public SkeletonShape Shape { get; }
    public Color Color { get; }
    /// <summary>Second colour of a figure with parts (wood of a chest, ribbon of a gift, handle of a hammer).</summary>
    public Color Accent { get; }
    public float Size { get; }
    /// <summary>Colours of the pieces of a many-coloured figure, never empty.</summary>
    public IReadOnlyList<Color> Palette { get; }
    public IReadOnlyList<SkeletonClip> Animations { get; }
    /// <summary>Skins in description order; the first is the default.</summary>
    public IReadOnlyList<SkeletonSkin> Skins { get; }

    public SkeletonClip? FindAnimation(string? name) => name is not null && _byName.TryGetValue(name, out var a) ? a : null;

    public SkeletonSkin? FindSkin(string? name)
    {
        foreach (var s in Skins) if (s.Name == name) return s;
        return null;
    }

    /// <summary>A figure picked from the name, so different effects look different without a description of their look.</summary>
    public static SkeletonShape ShapeFor(string name)
    {
        uint h = 2166136261;
        foreach (var ch in name) h = (h ^ ch) * 16777619;
        return (SkeletonShape)(h % 3);
    }

    /// <summary>Reads a description; logs what is wrong and returns null when it is not one. Bad animation entries are skipped with a logged error.</summary>
    public static SkeletonData? FromJson(string? json, string? source = null)
    {
        string where = source is null ? "" : $" ({source})";
        if (string.IsNullOrWhiteSpace(json))
        {
            EngineLog.Error($"[SkeletonData] Empty skeleton description{where}.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !TryString(root, "skeleton", out var name) || name.Length == 0)
            {
                EngineLog.Error($"[SkeletonData] The description has no \"skeleton\" name{where}.");
                return null;
            }
            var shape = ReadShape(root, name);
            var color = ReadColor(root, "color", name);
            var accent = ReadColor(root, "accent", name);
            float size = TryFloat(root, "size", out var s) && s > 0 ? s : 160f;
            var palette = new List<Color>();
            if (root.TryGetProperty("palette", out var paletteArray) && paletteArray.ValueKind == JsonValueKind.Array)
                foreach (var e in paletteArray.EnumerateArray())
                {
                    if (e.ValueKind == JsonValueKind.String && Color.TryParseHex(e.GetString() ?? "", out var c)) palette.Add(c);
                    else EngineLog.Error($"[SkeletonData] '{name}': a palette entry that is not a colour (#RRGGBB or #RRGGBBAA) was skipped.");
                }
            var skins = new List<SkeletonSkin>();
            if (root.TryGetProperty("skins", out var skinArray) && skinArray.ValueKind == JsonValueKind.Array)
                foreach (var e in skinArray.EnumerateArray())
                {
                    if (!TryString(e, "name", out var skinName) || skinName.Length == 0)
                    {
                        EngineLog.Error($"[SkeletonData] '{name}': a skin without a name was skipped.");
                        continue;
                    }
                    skins.Add(new SkeletonSkin(skinName, ReadColor(e, "color", name) ?? Color.White));
                }
            var clips = new List<SkeletonClip>();
            if (!root.TryGetProperty("animations", out var anims) || anims.ValueKind != JsonValueKind.Array)
                EngineLog.Error($"[SkeletonData] '{name}' has no \"animations\" list{where}.");
            else
                foreach (var e in anims.EnumerateArray())
                    if (ReadClip(e, name) is { } clip)
                    {
                        if (clips.Exists(c => c.Name == clip.Name))
                            EngineLog.Error($"[SkeletonData] '{name}': animation '{clip.Name}' is described twice; the first is kept.");
                        else clips.Add(clip);
                    }
            return new SkeletonData(name, clips, shape, color, size, skins, accent, palette);
        }
        catch (JsonException e)
        {
            EngineLog.Error($"[SkeletonData] The skeleton description is not valid JSON{where}: {e.Message}");
            return null;
        }
    }

    private static SkeletonClip? ReadClip(JsonElement e, string skeleton)
    {
        if (e.ValueKind != JsonValueKind.Object || !TryString(e, "name", out var name) || name.Length == 0)
        {
            EngineLog.Error($"[SkeletonData] '{skeleton}': an animation without a name was skipped.");
            return null;
        }
        if (!TryFloat(e, "duration", out var duration) || !(duration >= 0) || float.IsInfinity(duration))
        {
            EngineLog.Error($"[SkeletonData] '{skeleton}': animation '{name}' has no valid \"duration\" and was skipped.");
            return null;
        }
        var keys = new List<SkeletonKey>();
        if (e.TryGetProperty("keys", out var keyArray) && keyArray.ValueKind == JsonValueKind.Array)
            foreach (var k in keyArray.EnumerateArray())
            {
                if (k.ValueKind != JsonValueKind.Object || !TryFloat(k, "time", out var time) || time < 0)
                {
                    EngineLog.Error($"[SkeletonData] '{skeleton}': a key of '{name}' without a valid \"time\" was skipped.");
                    continue;
                }
                keys.Add(new SkeletonKey(time, ReadColor(k, "color", skeleton),
                    TryFloat(k, "size", out var sz) ? sz : null,
                    TryFloat(k, "rotation", out var rot) ? rot : null,
                    TryFloat(k, "scale", out var sc) ? sc : null));
            }
        float pulse = TryFloat(e, "pulse", out var p) ? p : 0f;
        return new SkeletonClip(name, duration, ReadShape(e, skeleton), keys, pulse);
    }

    private static SkeletonShape? ReadShape(JsonElement e, string skeleton)
    {
        if (!TryString(e, "shape", out var text)) return null;
        if (Enum.TryParse<SkeletonShape>(text, ignoreCase: true, out var shape) && Enum.IsDefined(shape)) return shape;
        EngineLog.Error($"[SkeletonData] '{skeleton}': unknown shape \"{text}\" (box, star, burst, line, chest, gift, hammer, sparkle, confetti).");
        return null;
    }

    private static Color? ReadColor(JsonElement e, string property, string skeleton)
    {
        if (!TryString(e, property, out var text)) return null;
        if (Color.TryParseHex(text, out var c)) return c;
        EngineLog.Error($"[SkeletonData] '{skeleton}': \"{text}\" is not a colour (#RRGGBB or #RRGGBBAA).");
        return null;
    }

    private static bool TryString(JsonElement e, string property, out string value)
    {
        value = "";
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(property, out var p) || p.ValueKind != JsonValueKind.String) return false;
        value = p.GetString() ?? "";
        return true;
    }

    private static bool TryFloat(JsonElement e, string property, out float value)
    {
        value = 0;
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(property, out var p) || p.ValueKind != JsonValueKind.Number) return false;
        value = p.GetSingle();
        return float.IsFinite(value);
    }
}
