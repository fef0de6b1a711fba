using System.Globalization;
using OrbitCore;
using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Texts that code sets at run time, looked up by id or key in the "Langue" table: the current language's
/// column, else the source language's, else the id, the key or the caller's fallback. Also fills a list with
/// the supported languages so that a tap switches the UI language.
/// </summary>
public sealed class LangueCtrl : BaseCtrl
{
    /// <summary>Column names of the table that are not languages, in table order.</summary>
    public static readonly IReadOnlyList<string> ExcludedColumns = new[] { "id", "key", "keyDesc", "desc" };

    /// <summary>Display names of the supported languages, parallel to <see cref="SupportedCodes"/>.</summary>
    public static readonly IReadOnlyList<string> SupportedNames = new[]
    {
        "English", "繁體中文", "简体中文", "Español", "français", "日本語", "Deutsch", "русский", "Português",
        "Bahasa Indonesia", "\u0939\u093F\u0928\u094D\u0926\u0940", "Tiếng Việt", "Türkçe", "العربية", "język polski",
        "ไทย", "한국어", "Українська", "Română", "Malay",
    };

    public static readonly IReadOnlyList<string> SupportedCodes = new[]
    {
        "en", "zh", "zh_CN", "es", "fr", "ja", "de", "ru", "pt", "@in", "hi_IN", "vi", "tr", "ar", "pl", "th", "ko",
        "uk", "ro", "ms",
    };

    private readonly Action<object?> onLocalConfigLoaded;
    private BaseVOModel? table;

    public LangueCtrl() => onLocalConfigLoaded = OnLocalConfigLoaded;

    public static LangueCtrl? Instance { get => RunSlot<LangueCtrl>.Get(); private set => RunSlot<LangueCtrl>.Set(value); }

    public static bool IsMultiLanguage => AppConst.IsMultiLanguage;
    public static string CurrentLanguage => AppConst.CurrentLanguage;

    /// <summary>The language codes the table offers; empty until the local tables are loaded.</summary>
    public List<string> Languages { get; set; } = new();

    /// <summary>The table the texts come from; the "Langue" table unless replaced.</summary>
    public BaseVOModel? Table => table;

    protected override void OnInit()
    {
        Instance = this;
        table ??= LangueVOModel.Instance;
        // Tables loaded before this controller was set up raise no further message.
        if (IsMultiLanguage && table.GetCount() > 0) RebuildLanguages();
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener() => Listen(AppDispatcher.Instance, AppMsg.LocalConfigsLoaded, onLocalConfigLoaded);

    /// <summary>Uses another table of the same shape (id, key, descriptions, one column per language).</summary>
    public void SetTable(BaseVOModel? table) => this.table = table;

    private void OnLocalConfigLoaded(object? _)
    {
        if (IsMultiLanguage) RebuildLanguages();
    }

    private void RebuildLanguages()
    {
        var names = table?.GetFieldNames();
        var list = new List<string>();
        if (names is not null)
            foreach (var n in names)
                if (!ExcludedColumns.Contains(n)) list.Add(n);
        Languages = list;
    }

    // ---- lookups ----

    public string GetText(int id) => Lookup(id) ?? id.ToString(CultureInfo.InvariantCulture);

    public string GetText(int id, string fallback) => !IsMultiLanguage ? fallback : Lookup(id) ?? fallback;

    public string GetText(string key) => Lookup(key) ?? key;

    public string GetText(string key, string fallback) => !IsMultiLanguage ? fallback : Lookup(key) ?? fallback;

    private string? Lookup(int id)
    {
        var table = this.table;
        if (table is null) return null;
        var t = table.GetStringByFieldKey(id, AppConst.CurrentLanguage);
        if (!string.IsNullOrWhiteSpace(t)) return t;
        t = table.GetStringByFieldKey(id, AppConst.SourceLanguage);
        return string.IsNullOrWhiteSpace(t) ? null : t;
    }

    private string? Lookup(string key)
    {
        var table = this.table;
        if (table is null || key is null) return null;
        var t = table.GetStringByFieldKey(key, AppConst.CurrentLanguage);
        if (!string.IsNullOrWhiteSpace(t)) return t;
        t = table.GetStringByFieldKey(key, AppConst.SourceLanguage);
        return string.IsNullOrWhiteSpace(t) ? null : t;
    }

    // ---- language switch list ----

    /// <summary>
    /// Titles the list's first twenty items with the supported languages; a tap on another language than the
    /// current one switches to it and applies the item's "btn_click" button. Returns the current language's
    /// display name ("English" when none matches).
    /// </summary>
    public string SetMultiLangueSwitchGList(UiList? list)
    {
        int current = -1;
        for (int i = 0; i < SupportedCodes.Count; i++)
            if (SupportedCodes[i] == AppConst.CurrentLanguage) { current = i; break; }
        var result = SupportedNames[current >= 0 ? current : 0];
        if (list is null) return result;
        int count = Math.Min(SupportedCodes.Count, list.ChildCount);
        if (count < SupportedCodes.Count)
            LogUtil.LogErrorFormat("[LangueCtrl]The language list has {0} items, {1} expected.", list.ChildCount, SupportedCodes.Count);
        for (int a = 0; a < count; a++)
        {
            if (list.GetChildAt(a) is not UiComponent item) continue;
            var name = SupportedNames[a];
            var code = SupportedCodes[a];
            item.Text = name;
            item.OnClick.SetEx(() =>
            {
                if (AppConst.CurrentLanguage == code) return;
                UIMgr.Existing?.SetSwitchLanguage(code);
                if (item.GetChild("btn_click") is UiButton button)
                {
                    ApplyMode(button);
                    button.Title = name;
                }
            });
        }
        return result;
    }

    /// <summary>What a click does to a button's state, without press effect or click event.</summary>
    private static void ApplyMode(UiButton button)
    {
        if (button.Mode == UiButtonMode.Check) button.Selected = !button.Selected;
        else if (button.Mode == UiButtonMode.Radio) button.Selected = true;
    }
}
