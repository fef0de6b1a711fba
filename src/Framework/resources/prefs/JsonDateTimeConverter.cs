/*
 * Reads three date notations, trying the written pattern first and the loosest parse last, and
 * writes only that pattern; text matching none raises JsonException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace OrbitCore;

/// <summary>
/// Dates as "yyyy/MM/dd HH:mm:ss". Reads that form (which also reads texts written with 12-hour hours),
/// the "/Date(ms)/" form and ISO 8601.
/// </summary>
internal sealed class JsonDateTimeConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("A date must be a JSON text.");
        var text = reader.GetString() ?? "";
        if (DateTime.TryParseExact(text, SerializeUtil.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d))
            return d;
        if (text.StartsWith("/Date(", StringComparison.Ordinal) && text.EndsWith(")/", StringComparison.Ordinal))
        {
            // Drops the 6 leading and 2 trailing characters. The sign search starts at index 1 to
            // spare a leading minus, so "1000+0800" is cut to "1000"; the offset is ignored and
            // the result is UTC.
            var inner = text.AsSpan(6, text.Length - 8);
            int sign = inner[1..].IndexOfAny('+', '-');
            if (sign >= 0) inner = inner[..(sign + 1)];
            if (long.TryParse(inner, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ms))
                return DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime;
        }
        // RoundtripKind keeps a trailing Z as UTC instead of converting to local time.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out d)) return d;
        throw new JsonException($"Not a date: \"{text}\".");
    }

    /// <summary>
    /// The invariant culture keeps "/" and ":" literal; fractions of a second and the Kind are not
    /// written.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
        => writer.WriteStringValue(value.ToString(SerializeUtil.DateFormat, CultureInfo.InvariantCulture));
}
