namespace Engine.Prefs;

/// <summary>The preference store of the current host, used the way engine code uses it. Sets cost no I/O.</summary>
public static class Prefs
{
    private static PrefStore Store => EngineHost.Current.Prefs;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetString(string key, string? value) => Store.SetString(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Writes pending changes now (the host also writes them at the end of the frame).</summary>
    public static void Save() => Store.Save();
}
