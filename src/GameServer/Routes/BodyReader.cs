/*
 * Reads members of a request's JSON body into typed, bounded values for RouteHandlers. Has decides
 * whether a member is present, and the typed readers go through it, so a missing member, an
 * explicit null and a body that is not an object count alike: the fallback is used or the request
 * is refused. Refusals are thrown as BadBodyException, which RouteHandlers.Handle turns into one
 * error reply.
 */
using System.Globalization;
using System.Text.Json;

namespace GameServer.Routes;

/// <summary>Typed, bounded reads of request body members; a wrong kind or size is a <see cref="BadBodyException"/>.</summary>
internal static class BodyReader
{
    public const int MaxText = 512;

    public static bool Has(JsonElement body, string name) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// Accepts a JSON number or its digits in a string: 42, "42" and "-7" pass, while 1.5, "1,000"
    /// and " 42" are refused, because only a leading sign is allowed.
    /// </summary>
    public static long Long(JsonElement body, string name, long? fallback = null)
    {
        if (!Has(body, name))
            return fallback ?? throw new BadBodyException($"'{name}' is required");
        var value = body.GetProperty(name);
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long n)) return n;
        if (value.ValueKind == JsonValueKind.String && long.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n)) return n;
        throw new BadBodyException($"'{name}' must be a whole number");
    }

    public static int Int(JsonElement body, string name, int? fallback = null)
    {
        // Reads through long first, so 3000000000 is reported as out of range instead of being cut
        // to 32 bits.
        long n = Long(body, name, fallback);
        if (n is < int.MinValue or > int.MaxValue) throw new BadBodyException($"'{name}' is out of range");
        return (int)n;
    }

    public static string Text(JsonElement body, string name, string? fallback = null, int maxLength = MaxText)
    {
        if (!Has(body, name))
            return fallback ?? throw new BadBodyException($"'{name}' is required");
        var value = body.GetProperty(name);
        // A number keeps the characters the client wrote, so 1.50 becomes "1.50".
        string text = value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number => value.GetRawText(),
            _ => throw new BadBodyException($"'{name}' must be text"),
        };
        if (text.Length > maxLength) throw new BadBodyException($"'{name}' is longer than {maxLength} characters");
        return text;
    }

    /// <summary>The member as compact JSON text ("null" when absent), at most <paramref name="maxLength"/> characters.</summary>
    public static string Raw(JsonElement body, string name, int maxLength = 4096)
    {
        // An explicit null also ends up as "null", through GetRawText, so callers can parse the
        // result either way.
        if (body.ValueKind != JsonValueKind.Object || !body.TryGetProperty(name, out var value)) return "null";
        var text = value.GetRawText();
        if (text.Length > maxLength) throw new BadBodyException($"'{name}' is longer than {maxLength} characters");
        return text;
    }

    /// <summary>The member when it is an object, or an empty object when it is absent or null.</summary>
    public static JsonElement Object(JsonElement body, string name)
    {
        if (!Has(body, name)) return EmptyObject;
        var value = body.GetProperty(name);
        return value.ValueKind == JsonValueKind.Object ? value : throw new BadBodyException($"'{name}' must be an object");
    }

    /// <summary>
    /// The parsed document is never disposed, so this shared element stays readable.
    /// </summary>
    private static readonly JsonElement EmptyObject = JsonDocument.Parse("{}").RootElement;
}
