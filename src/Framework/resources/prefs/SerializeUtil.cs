using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace OrbitCore;

/// <summary>
/// The one place for JSON text: the shared serializer settings (public fields, nulls written, compact,
/// dates as "yyyy/MM/dd HH:mm:ss"), conversions between objects, text and JSON objects, and the two readers
/// of configuration files.
/// </summary>
public static class SerializeUtil
{
    /// <summary>The date pattern of every written date: 24-hour hours, so afternoon times survive a round trip.</summary>
    public const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    /// <summary>The shared settings; every conversion of this class uses them.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        o.Converters.Add(new JsonDateTimeConverter());
        o.Converters.Add(new JsonArray2DConverterFactory());
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    /// <summary>
    /// Makes the shared settings' metadata of <paramref name="types"/> now, on any thread, so that their first
    /// conversion on the main thread finds it made. A type the settings cannot convert is skipped.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            try { Options.GetTypeInfo(type); }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException) { }
        }
    }

    public static string ToJson(object? obj) => JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(object), Options);

    /// <summary>The object as compact JSON, written as <paramref name="type"/>; the result equals <see cref="ToJson(object?)"/>.</summary>
    public static string ToJson(object? obj, Type type) => ToJson(obj);

    public static string ToJson<T>(T obj) => ToJson((object?)obj);

    /// <summary>Same text as <see cref="ToJson(object?)"/>.</summary>
    public static string ToJsonString(object? obj) => ToJson(obj);

    /// <summary>The text read as <paramref name="type"/>; an empty text reads as null.</summary>
    public static object? FromJson(string? text, Type type)
        => string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, type, Options);

    /// <summary>The text read as <typeparamref name="T"/>; an empty text reads as the type's default.</summary>
    public static T? FromJson<T>(string? text)
        => string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Same as <see cref="FromJson{T}(string?)"/>.</summary>
    public static T? Deserialize<T>(string? text) => FromJson<T>(text);

    /// <summary>The text parsed into a JSON object; fails when the text is not one.</summary>
    public static JsonObject ParseJObject(string text)
        => JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The JSON text is not an object.");

    /// <summary>A JSON object built from the object; null when the object does not write as a JSON object.</summary>
    public static JsonObject? ToJObject(object? obj)
        => obj is null ? null : JsonSerializer.SerializeToNode(obj, obj.GetType(), Options) as JsonObject;

    /// <summary>Same as <see cref="ToJObject"/>.</summary>
    public static JsonObject? FromObject(object? obj) => ToJObject(obj);

    /// <summary>A JSON value read as <typeparamref name="T"/> with the shared settings.</summary>
    public static T? FromNode<T>(JsonNode? node) => node is null ? default : node.Deserialize<T>(Options);

    /// <summary>A JSON value read as <typeparamref name="T"/> with the shared settings, straight from its bytes.</summary>
    public static T? FromElement<T>(JsonElement element)
        => element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null ? default : element.Deserialize<T>(Options);

    /// <summary>Built-in configuration file: the tables under "value"; null (logged) when "value" is absent.</summary>
    public static Dictionary<string, JsonElement>? ToDicLocal(string text)
    {
        var root = ParseTableFile(text);
        if (!root.TryGetProperty("value", out var value))
        {
            LogUtil.LogError("[SerializeUtil] ToDicLocal is null.");
            return null;
        }
        if (value.ValueKind != JsonValueKind.Object)
            throw new JsonException("The \"value\" of a configuration file is not a JSON object.");
        return ToDictionary(value);
    }

    /// <summary>Downloaded configuration file: the whole object, "version" included; null (logged) without "version".</summary>
    public static Dictionary<string, JsonElement>? ToDicClient(string text)
    {
        var root = ParseTableFile(text);
        if (!root.TryGetProperty("version", out _))
        {
            LogUtil.LogError("[SerializeUtil] ToDicClient is null.");
            return null;
        }
        return ToDictionary(root);
    }

    // The file is parsed once; each table is kept as its element and read as rows straight from the file's bytes.
    private static JsonElement ParseTableFile(string text)
    {
        var root = JsonElement.Parse(text);
        return root.ValueKind == JsonValueKind.Object ? root : throw new JsonException("The JSON text is not an object.");
    }

    // A name given twice is refused, as a parsed JSON object refuses it.
    private static Dictionary<string, JsonElement> ToDictionary(JsonElement obj)
    {
        var d = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in obj.EnumerateObject()) d.Add(property.Name, property.Value);
        return d;
    }
}
