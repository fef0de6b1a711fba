/*
 * Builds a tree of scene objects from JSON and resolves the component types it names. Read parses
 * the bytes and creates the root, then Fill sets each object's properties, adds its components and
 * recurses into its children. Structural mistakes travel as FormatException up to Read, which
 * gives up the whole tree, while component and field problems are logged where they occur and
 * skipped. Type lookup goes through static tables shared by all callers under TypeGate, filled
 * only when a direct lookup by full name fails. Field values are converted by System.Text.Json
 * with the converters at the end of the class.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Logging;

namespace Engine.Resources;

/// <summary>
/// Reads scene-object templates from JSON (files ending in ".template.json"):
/// <code>
/// { "name": "Board", "active": true, "layer": 5, "tag": "Untagged", "hidden": false,
///   "transform": { "position": [0, 0, 0], "rotation": [0, 0, 90], "scale": [1, 1, 1] },
///   "components": [ { "type": "Game.BoardView", "fields": { "Rows": 5, "Tint": "#FF8800FF" } } ],
///   "children": [ { "name": "Cell" } ] }
/// </code>
/// Rotation is Euler degrees; "layer" is a number or a built-in layer name. A component type is named by its
/// full name or, when unique, its short name; "fields" sets public fields and settable properties. An unknown
/// component type or field is logged and skipped; malformed JSON makes the whole template fail.
/// </summary>
public static class TemplateReader
{
    public const string Extension = ".template.json";

    /// <summary>
    /// Held by FindComponentType for the whole lookup; it guards the two name tables, Indexed and
    /// _seenAssemblies, so Index must run only under it.
    /// </summary>
    private static readonly object TypeGate = new();
    private static readonly Dictionary<string, Type> ByFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> ByShortName = new(StringComparer.Ordinal);
    /// <summary>
    /// Assemblies already scanned. Scanning one twice would add its types to ByShortName again and
    /// make each short name look ambiguous.
    /// </summary>
    private static readonly HashSet<Assembly> Indexed = [];
    /// <summary>
    /// Assembly count at the last Index run; an unchanged count skips the scan.
    /// </summary>
    private static int _seenAssemblies;

    /// <summary>
    /// Lets a field take "5" for a number, "NaN" for a float and a name for an enum. Serializer
    /// options become read-only at first use, so a further converter has to be added in this
    /// initialiser.
    /// </summary>
    internal static readonly JsonSerializerOptions FieldOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter(), new ColorConverter(), new Vector2Converter(), new Vector3Converter() },
    };

    /// <summary>Builds the template object tree of <paramref name="json"/>; null with the reason when it is not a template.</summary>
    public static SceneObject? Read(EngineHost host, byte[] json, string name, out string? error)
    {
        JsonDocument doc;
        // The default depth limit of 64 applies. Each level of children costs two, one for the
        // array and one for the object, so nesting ends at about 31 levels and Fill's recursion is
        // bounded by it.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            error = $"not valid JSON ({e.Message})";
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "a template must be a JSON object";
                return null;
            }
            // The caller's name is used only when "name" is absent or not a string; an empty
            // string in the JSON is kept.
            var root = new SceneObject(host.TemplateScene, Str(doc.RootElement, "name") ?? name, host);
            try
            {
                Fill(root, doc.RootElement, name);
                error = null;
                return root;
            }
            catch (FormatException e)
            {
                // Layer, Vector and the child check signal bad structure with FormatException. The
                // partly filled root is destroyed before null is returned, as the caller gets no
                // reference to it.
                SceneObject.DestroyImmediate(root);
                error = e.Message;
                return null;
            }
        }
    }

    private static void Fill(SceneObject o, JsonElement e, string asset)
    {
        if (e.TryGetProperty("tag", out var tag) && tag.ValueKind == JsonValueKind.String) o.Tag = tag.GetString()!;
        // GetBoolean throws on other kinds, so the test makes a non-boolean value ignored. "tag"
        // is treated the same way, whereas a bad "layer" fails the template.
        if (e.TryGetProperty("hidden", out var hidden) && hidden.ValueKind is JsonValueKind.True or JsonValueKind.False) o.Hidden = hidden.GetBoolean();
        if (e.TryGetProperty("layer", out var layer)) o.Layer = Layer(layer, o.Name);
        if (e.TryGetProperty("transform", out var t) && t.ValueKind == JsonValueKind.Object)
        {
            if (t.TryGetProperty("position", out var p)) o.LocalPosition = Vector(p, Vector3.Zero, "position");
            if (t.TryGetProperty("rotation", out var r)) o.LocalEulerAngles = Vector(r, Vector3.Zero, "rotation");
            // The fallback supplies a Z that is left out: a scale of [2, 3] becomes (2, 3, 1),
            // while a position of [2, 3] becomes (2, 3, 0).
            if (t.TryGetProperty("scale", out var s)) o.LocalScale = Vector(s, Vector3.One, "scale");
        }
        if (e.TryGetProperty("components", out var comps) && comps.ValueKind == JsonValueKind.Array)
            foreach (var c in comps.EnumerateArray()) AddComponent(o, c, asset);
        if (e.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var c in children.EnumerateArray())
            {
                // Unlike a faulty component, a child that is not an object fails the whole
                // template, including the siblings already built.
                if (c.ValueKind != JsonValueKind.Object) throw new FormatException($"a child of '{o.Name}' is not an object");
                var child = new SceneObject(Str(c, "name") ?? "SceneObject", o);
                Fill(child, c, asset);
            }
        }
        // Applied after components and children are in place. Only a literal false has an effect;
        // true, a missing value or another kind leaves the state as it was.
        if (e.TryGetProperty("active", out var active) && active.ValueKind == JsonValueKind.False) o.SetActive(false);
    }

    private static void AddComponent(SceneObject o, JsonElement c, string asset)
    {
        // A bare string is shorthand for a component without fields, so "Game.BoardView" equals {
        // "type": "Game.BoardView" }. Numbers, null and arrays yield no name and are reported
        // below.
        var typeName = c.ValueKind == JsonValueKind.String ? c.GetString() : Str(c, "type");
        if (string.IsNullOrEmpty(typeName))
        {
            EngineLog.Error($"[TemplateReader] {asset}: a component of '{o.Name}' has no type; skipped.");
            return;
        }
        var type = FindComponentType(typeName, out var why);
        if (type is null)
        {
            EngineLog.Error($"[TemplateReader] {asset}: component type '{typeName}' on '{o.Name}' {why}; skipped.");
            return;
        }
        Component component;
        // Creating a component can run game code that throws anything, so the catch is unfiltered;
        // the object's other components and its children still load.
        try { component = o.AddComponent(type); }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"[TemplateReader] {asset}: creating {type.Name} on '{o.Name}' failed; skipped.");
            return;
        }
        if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object) return;
        // Values are set in JSON order once AddComponent has returned, so code that runs during
        // the adding sees the component's defaults. A name given twice is set twice and the last
        // value stays.
        foreach (var f in fields.EnumerateObject()) SetMember(component, f, asset);
    }

    private static void SetMember(Component component, JsonProperty f, string asset)
    {
        var type = component.GetType();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        // Fields go before properties, and exact case before any case. With a field "rows" and a
        // property "Rows", the JSON name "Rows" therefore sets the field.
        var field = type.GetField(f.Name, flags) ?? type.GetField(f.Name, flags | BindingFlags.IgnoreCase);
        var prop = field is null ? type.GetProperty(f.Name, flags) ?? type.GetProperty(f.Name, flags | BindingFlags.IgnoreCase) : null;
        // A property counts only with a public setter; otherwise memberType stays null and the
        // name is reported as not settable.
        var memberType = field?.FieldType ?? (prop is { CanWrite: true } && prop.SetMethod!.IsPublic ? prop.PropertyType : null);
        if (memberType is null || field is { IsInitOnly: true } || field is { IsLiteral: true })
        {
            EngineLog.Warning($"[TemplateReader] {asset}: {type.Name} has no public settable member '{f.Name}'; skipped.");
            return;
        }
        try
        {
            var value = f.Value.Deserialize(memberType, FieldOptions);
            if (field is not null) field.SetValue(component, value);
            else prop!.SetValue(component, value);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException or TargetInvocationException)
        {
            EngineLog.Error($"[TemplateReader] {asset}: {type.Name}.{f.Name} cannot take {f.Value.GetRawText()} ({e.Message}); skipped.");
        }
    }

    /// <summary>A concrete component type by full name, or by short name when only one type has it.</summary>
    public static Type? FindComponentType(string name, out string? why)
    {
        lock (TypeGate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            why = null;
            // A full name is looked up directly, the assembly loaded last first, as in the index; the index (short
            // names, nested types written with dots) is built only when that finds nothing.
            if (FindByFullName(assemblies, name) is { } direct) return direct;
            // Assemblies loaded since the last scan raise the count, and Index then reads just the
            // ones it has not seen.
            if (assemblies.Length != _seenAssemblies) Index(assemblies);
            if (ByFullName.TryGetValue(name, out var t)) return t;
            if (ByShortName.TryGetValue(name, out var list))
            {
                // With only Game.BoardView loaded, "BoardView" resolves to it. Once Menu.BoardView
                // exists too, the short name is refused and both full names are listed.
                if (list.Count == 1) return list[0];
                why = $"is ambiguous ({string.Join(", ", list.Select(x => x.FullName))}); use the full name";
                return null;
            }
            why = "is not a known component";
            return null;
        }
    }

    private static Type? FindByFullName(Assembly[] assemblies, string name)
    {
        // Runs backwards so that the last assembly wins on a duplicate name, matching ByFullName,
        // where a later entry overwrites an earlier one.
        for (int i = assemblies.Length - 1; i >= 0; i--)
        {
            var a = assemblies[i];
            if (a.IsDynamic || IsSharedFramework(a)) continue;
            Type? t;
            // The flag suppresses only the error for a missing type. Loading a dependency can
            // still throw, and that assembly is then passed over. The name is in reflection
            // syntax, so a nested type matches here as "Outer+Inner".
            try { t = a.GetType(name, throwOnError: false); }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException or TypeLoadException) { continue; }
            if (t is not null && IsComponent(t)) return t;
        }
        return null;
    }

    /// <summary>
    /// GetConstructor with no arguments finds public constructors only, so a component with a
    /// private or parameterised constructor alone is reported as unknown.
    /// </summary>
    private static bool IsComponent(Type t) => !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null;

    // The shared frameworks (the runtime's and the web server's many assemblies) define no components, so their
    // types are never loaded. Assemblies loaded later are added as they appear.
    private static void Index(Assembly[] assemblies)
    {
        foreach (var a in assemblies)
        {
            // Add comes before the framework test, so a framework assembly is remembered too and
            // its location is not compared on later runs.
            if (a.IsDynamic || !Indexed.Add(a) || IsSharedFramework(a)) continue;
            Type[] types;
            // When some types fail to load, the exception still carries the others, with null in
            // place of the failures; those that loaded are indexed.
            try { types = a.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(x => x is not null).ToArray()!; }
            foreach (var t in types)
            {
                if (!IsComponent(t)) continue;
                // A nested type gets two keys, "Game.Outer.Inner" and "Game.Outer+Inner". Its
                // short name is just "Inner".
                ByFullName[t.FullName!.Replace('+', '.')] = t;
                ByFullName[t.FullName!] = t;
                if (!ByShortName.TryGetValue(t.Name, out var l)) ByShortName[t.Name] = l = new List<Type>();
                l.Add(t);
            }
        }
        _seenAssemblies = assemblies.Length;
    }

    // The folder that holds the shared frameworks (".../shared", parent of ".../shared/Microsoft.NETCore.App/10.x");
    // null when the program carries its runtime in its own folder.
    private static readonly string? SharedFrameworks = FindSharedFrameworks();

    private static string? FindSharedFrameworks()
    {
        // Two steps up from ".../shared/Microsoft.NETCore.App/x" give ".../shared". An empty
        // location, as in a single-file program, leads to null and so to no filtering.
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location);
        var shared = Path.GetDirectoryName(Path.GetDirectoryName(runtime));
        if (string.IsNullOrEmpty(shared)) return null;
        // The separator keeps a sibling such as ".../shared-tools" from matching the prefix.
        shared += Path.DirectorySeparatorChar;
        // If the engine lies under this folder too, the prefix would also exclude the engine's own
        // components, so no filter is used. A runtime in "/srv/apps/game" gives "/srv/", which
        // contains the engine beside it.
        return typeof(Component).Assembly.Location.StartsWith(shared, StringComparison.Ordinal) ? null : shared;
    }

    private static bool IsSharedFramework(Assembly a) =>
        SharedFrameworks is not null && a.Location.StartsWith(SharedFrameworks, StringComparison.Ordinal);

    private static int Layer(JsonElement e, string obj)
    {
        // 5 passes; 32, -1 and 2.5 fall through to the exception. A quoted "5" is looked up as a
        // layer name, not parsed as a number.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n) && n is >= 0 and < 32) return n;
        if (e.ValueKind == JsonValueKind.String && Layers.NameToLayer(e.GetString()) is var l and >= 0) return l;
        throw new FormatException($"'{obj}' has layer {e.GetRawText()}, which is neither 0..31 nor a known layer name");
    }

    private static Vector3 Vector(JsonElement e, Vector3 fallback, string what)
    {
        if (e.ValueKind != JsonValueKind.Array) throw new FormatException($"{what} must be an array of 2 or 3 numbers");
        var v = fallback;
        int i = 0;
        foreach (var n in e.EnumerateArray())
        {
            // The index test rejects a fourth number, and the check after the loop rejects fewer
            // than two.
            if (n.ValueKind != JsonValueKind.Number || i > 2) throw new FormatException($"{what} must be an array of 2 or 3 numbers");
            var f = n.GetSingle();
            if (i == 0) v.X = f; else if (i == 1) v.Y = f; else v.Z = f;
            i++;
        }
        if (i < 2) throw new FormatException($"{what} must be an array of 2 or 3 numbers");
        return v;
    }

    /// <summary>
    /// Gives null for a missing property, a value that is not a string, or an element that is not
    /// an object, so callers can use ?? or report it.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
                return Color.TryParseHex(reader.GetString(), out var c) ? c : throw new JsonException($"'{reader.GetString()}' is not a #RRGGBB[AA] colour");
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a colour is \"#RRGGBB[AA]\" or [r, g, b, a] in 0..255");
            // Channels left out keep these defaults: [255, 136] becomes (255, 136, 0, 255), and an
            // empty array gives opaque black.
            Span<byte> ch = [0, 0, 0, 255];
            int i = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // The index is tested before the write, so a fifth channel cannot overrun ch. A
                // token that is not a number makes TryGetInt32 throw instead of returning false;
                // SetMember handles both outcomes.
                if (i > 3 || !reader.TryGetInt32(out var v) || v is < 0 or > 255) throw new JsonException("colour channels are 0..255");
                ch[i++] = (byte)v;
            }
            return new Color(ch[0], ch[1], ch[2], ch[3]);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadFloats(ref reader, 2);
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray(); writer.WriteNumberValue(value.X); writer.WriteNumberValue(value.Y); writer.WriteEndArray();
        }
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadFloats(ref reader, 3);
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray(); writer.WriteNumberValue(value.X); writer.WriteNumberValue(value.Y); writer.WriteNumberValue(value.Z); writer.WriteEndArray();
        }
    }

    /// <summary>
    /// Missing numbers stay 0, so [1, 2] read as a Vector3 gives (1, 2, 0) and [] gives zero; a
    /// transform's Vector demands at least two. The loop stops on the closing bracket, where a
    /// converter must leave the reader.
    /// </summary>
    private static float[] ReadFloats(ref Utf8JsonReader reader, int max)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"a vector is an array of up to {max} numbers");
        var v = new float[max];
        int i = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (i >= max || reader.TokenType != JsonTokenType.Number) throw new JsonException($"a vector is an array of up to {max} numbers");
            v[i++] = reader.GetSingle();
        }
        return v;
    }
}
