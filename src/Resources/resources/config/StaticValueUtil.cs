using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Reads the <c>staticValue</c> of key-value rows into typed statics; an absent static key keeps the current value.</summary>
public static class StaticValueUtil
{
    /// <summary>A value as text: a JSON text its content, a number its digits, a boolean "True"/"False", an array its JSON.</summary>
    public static string ToText(JsonNode? node)
    {
        switch (node)
        {
            case null:
                return "";
            case JsonValue v:
                switch (v.GetValueKind())
                {
                    case JsonValueKind.String: return v.GetValue<string>();
                    case JsonValueKind.True: return "True";
                    case JsonValueKind.False: return "False";
                    case JsonValueKind.Null: return "";
                    default: return v.ToJsonString();
                }
            default:
                return node.ToJsonString();
        }
    }

    /// <summary>The integer of the text; 0 when it is not an integer.</summary>
    public static int ToInt(string text)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;

    /// <summary>The number of the text; 0 when it is not a number.</summary>
    public static float ToFloat(string text)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;

    /// <summary>True only for "True", "true", "TRUE" and "1".</summary>
    public static bool ToBool(string text) => text is "True" or "true" or "TRUE" or "1";

    public static int ReadInt(BaseVOModel model, string staticKey, int current)
        => model.HasStaticKey(staticKey) ? ToInt(ToText(model.GetStaticValue(staticKey))) : current;

    public static float ReadFloat(BaseVOModel model, string staticKey, float current)
        => model.HasStaticKey(staticKey) ? ToFloat(ToText(model.GetStaticValue(staticKey))) : current;

    public static bool ReadBool(BaseVOModel model, string staticKey, bool current)
        => model.HasStaticKey(staticKey) ? ToBool(ToText(model.GetStaticValue(staticKey))) : current;

    public static string ReadText(BaseVOModel model, string staticKey, string current)
        => model.HasStaticKey(staticKey) ? ToText(model.GetStaticValue(staticKey)) : current;

    /// <summary>The integer array of the row's JSON array (or its JSON text); the current value (logged) when it is not one.</summary>
    public static int[] ReadIntArray(BaseVOModel model, string staticKey, int[] current)
    {
        if (!model.HasStaticKey(staticKey)) return current;
        try
        {
            return SerializeUtil.FromJson<int[]>(ToText(model.GetStaticValue(staticKey))) ?? current;
        }
        catch (JsonException)
        {
            LogUtil.LogErrorFormat("[{0}] {1} is not a list of integers; it keeps its value.", model.VOName, staticKey);
            return current;
        }
    }
}
