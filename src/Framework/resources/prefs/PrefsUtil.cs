using System.Globalization;
using Engine.Prefs;

namespace OrbitCore;

/// <summary>
/// Typed access to the preference store. Encodings kept on the device: booleans as the integers 1 (true) and
/// 2 (false); 64-bit floats as invariant text with at most 15 significant digits; records as compact JSON.
/// </summary>
public static class PrefsUtil
{
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 2);

    /// <summary>Key present: whether it holds 1; absent: the default.</summary>
    public static bool GetBool(string key, bool defaultValue)
        => Prefs.HasKey(key) ? Prefs.GetInt(key, 0) == 1 : defaultValue;

    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Prefs.SetString(key, value);

    /// <summary>The stored text; "" when absent.</summary>
    public static string GetString(string key) => Prefs.GetString(key, "");

    public static void SetDouble(string key, double value)
        => Prefs.SetString(key, value.ToString("G15", CultureInfo.InvariantCulture));

    /// <summary>The stored number; the default when the text is absent or empty, or (logged) not a number.</summary>
    public static double GetDouble(string key, double defaultValue)
    {
        var text = Prefs.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        LogUtil.LogError($"[PrefsUtil] GetDouble: the stored text of \"{key}\" is not a number; the default is used.");
        return defaultValue;
    }

    public static void SetObject(string key, object? value) => Prefs.SetString(key, SerializeUtil.ToJson(value));

    /// <summary>The stored JSON read as <typeparamref name="T"/>; default when absent or empty, or (logged) unreadable.</summary>
    public static T? GetObject<T>(string key)
    {
        var text = Prefs.GetString(key, "");
        if (text.Length == 0) return default;
        try
        {
            return SerializeUtil.FromJson<T>(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            LogUtil.LogError($"[PrefsUtil] GetObject: the stored text of \"{key}\" is not a {typeof(T).Name}: {e.GetType().Name}; the default is used.");
            return default;
        }
    }

    /// <summary>Same as <see cref="GetObject{T}"/>.</summary>
    public static T? GetJson<T>(string key) => GetObject<T>(key);

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void DeleteKey(string key)
    {
        if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
    }
}
