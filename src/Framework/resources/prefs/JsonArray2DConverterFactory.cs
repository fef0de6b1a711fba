/*
 * Converts T[,] to and from nested JSON arrays. The factory accepts the array type and builds a
 * Converter for its element type; reading goes through a list of lists to learn both dimensions
 * before the array is allocated, and elements use the same options, so their own converters still
 * apply.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace OrbitCore;

/// <summary>Two-dimensional arrays as an array of arrays, first index outer; the dimensions come from the text.</summary>
internal sealed class JsonArray2DConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Accepts int[,] but not int[][], whose rank is 1.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsArray && typeToConvert.GetArrayRank() == 2;

    /// <summary>
    /// CanConvert admits only arrays, so the element type exists: int[,] yields
    /// Converter&lt;int&gt;.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert.GetElementType()!))!;

    private sealed class Converter<T> : JsonConverter<T[,]>
    {
        public override T[,]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            var rows = JsonSerializer.Deserialize<List<List<T>>>(ref reader, options)
                ?? throw new JsonException("A two-dimensional array must be a JSON array.");
            // The first row sets the width: [] gives 0 by 0, and [[],[]] gives 2 by 0.
            int inner = rows.Count == 0 ? 0 : rows[0].Count;
            var result = new T[rows.Count, inner];
            for (int x = 0; x < rows.Count; x++)
            {
                var row = rows[x] ?? throw new JsonException("A two-dimensional array holds a null row.");
                // For [[1,2],[3]] the width is 2 and the second row has 1, so reading fails
                // instead of padding.
                if (row.Count != inner) throw new JsonException("A two-dimensional array must be rectangular.");
                for (int y = 0; y < inner; y++) result[x, y] = row[y];
            }
            return result;
        }

        public override void Write(Utf8JsonWriter writer, T[,] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            for (int x = 0; x < value.GetLength(0); x++)
            {
                writer.WriteStartArray();
                for (int y = 0; y < value.GetLength(1); y++) JsonSerializer.Serialize(writer, value[x, y], options);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        }
    }
}
