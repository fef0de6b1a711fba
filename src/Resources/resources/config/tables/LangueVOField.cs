/*
 * Names the key column and the language columns of the Langue table, in the order LangueVOModel
 * lists them after id.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "Langue" table.</summary>
public static class LangueVOField
{
    public const string key = "key";
    public const string en = "en";
    public const string zh = "zh";
    public const string zh_CN = "zh_CN";
    public const string es = "es";
    public const string fr = "fr";
    public const string ja = "ja";
    public const string de = "de";
    public const string ru = "ru";
    public const string pt = "pt";
    /// <summary>
    /// The at sign before the identifier only escapes a C# keyword and is not part of the name; the
    /// one inside the string is a real character of the value.
    /// </summary>
    public const string @in = "@in";
    public const string hi_IN = "hi_IN";
    public const string vi = "vi";
    public const string tr = "tr";
    public const string ar = "ar";
    public const string pl = "pl";
    public const string th = "th";
    public const string it = "it";
    public const string ms = "ms";
    public const string uk = "uk";
    public const string ro = "ro";
    public const string ko = "ko";
}
