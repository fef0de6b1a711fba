using OrbitCore;

namespace ProjectApp;

/// <summary>Text lookups through <see cref="LangueCtrl.Instance"/> for callers that do not hold it; before it exists the fallback, the key or the id is returned.</summary>
public static class LangueUtil
{
    public static bool IsMultiLanguage => AppConst.IsMultiLanguage;

    public static string GetText(int id) =>
        LangueCtrl.Instance?.GetText(id) ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string GetText(int id, string fallback) => LangueCtrl.Instance?.GetText(id, fallback) ?? fallback;

    public static string GetText(string key) => LangueCtrl.Instance?.GetText(key) ?? key;

    public static string GetText(string key, string fallback) => LangueCtrl.Instance?.GetText(key, fallback) ?? fallback;
}
