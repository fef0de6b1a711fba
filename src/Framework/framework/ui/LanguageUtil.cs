namespace OrbitCore;

/// <summary>Matches device language codes against the offered languages.</summary>
public static class LanguageUtil
{
    /// <summary>The listed form of a code ("-" read as "_"), also with a leading "@"; null when not listed.</summary>
    public static string? MatchLanguage(string? code, IReadOnlyCollection<string> supported)
    {
        if (string.IsNullOrEmpty(code)) return null;
        var c = code.Replace('-', '_');
        if (supported.Contains(c)) return c;
        var at = "@" + c;
        return supported.Contains(at) ? at : null;
    }

    /// <summary>The device language, its first two "_" parts, the channel's language code, then the default language.</summary>
    public static string ChooseLanguage(IReadOnlyCollection<string> supported)
    {
        var net = NetHooks.Current;
        var lang = net.DeviceLanguage;
        var hit = MatchLanguage(lang, supported);
        if (hit is not null) return hit;
        if (lang is not null)
        {
            var parts = lang.Split('_');
            if (parts.Length > 2)
            {
                hit = MatchLanguage(parts[0] + "_" + parts[1], supported);
                if (hit is not null) return hit;
            }
        }
        hit = MatchLanguage(net.LanguageCode, supported);
        if (hit is not null) return hit;
        return MatchLanguage(AppConst.DefaultLanguage, supported) ?? AppConst.DefaultLanguage;
    }
}
