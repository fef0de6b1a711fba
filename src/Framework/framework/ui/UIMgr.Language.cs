using System.Text.Json;
using System.Xml;
using Engine.Resources;
using UiKit;

namespace OrbitCore;

public sealed partial class UIMgr
{
    public const string LanguageFolder = "Data/MultiLanguage/";
    public const string LanguageInfoPath = LanguageFolder + "#MultiLanguageInfo";
    public const string SwitchLanguagePrefKey = "UIMgr_switchLanguage";

    /// <summary>
    /// Start-up language: the stored choice when the language list offers it, else the device's best match; the
    /// source language keeps the built-in texts. Nothing is stored here.
    /// </summary>
    public void InitLanguage()
    {
        if (!AppConst.IsMultiLanguage) return;
        UiStage.Language = AppConst.SourceLanguage;
        var list = LoadLanguageList();
        if (list is null) return;
        var code = PrefsUtil.GetJson<string>(SwitchLanguagePrefKey);
        if (!string.IsNullOrWhiteSpace(code) && !list.Contains(code))
        {
            LogUtil.LogError($"[UIMgr]The stored language \"{code}\" is not in the language list; the device language is used.");
            code = null;
        }
        if (string.IsNullOrWhiteSpace(code)) code = LanguageUtil.ChooseLanguage(list);
        if (string.IsNullOrWhiteSpace(code)) return;
        if (code == UiStage.Language && code == AppConst.SourceLanguage) return;
        // The fallback of the choice is the default language, which the list may not offer.
        if (!list.Contains(code) || !LoadTranslation(code)) return;
        UiStage.Language = code;
        AppConst.CurrentLanguage = code;
    }

    /// <summary>Switches the UI language to a listed code, stores the choice and re-translates the open views.</summary>
    public void SetSwitchLanguage(string? code)
    {
        if (!AppConst.IsMultiLanguage) return;
        var list = LoadLanguageList();
        if (list is null) return;
        if (string.IsNullOrWhiteSpace(code)) return;
        if (code == UiStage.Language && code == AppConst.SourceLanguage) return;
        if (!list.Contains(code)) return;
        if (!LoadTranslation(code)) return;
        UiStage.Language = code;
        AppConst.CurrentLanguage = code;
        PrefsUtil.SetObject(SwitchLanguagePrefKey, AppConst.CurrentLanguage);
        AppDispatcher.Instance.Dispatch(AppMsg.LanguageSwitched, null);
        UiPackage.ClearTranslatedMarks();
        if (openUIs is null) return;
        for (int i = openUIs.Count - 1; i >= 0; i--)
        {
            if (i >= openUIs.Count) continue;
            var ui = openUIs[i];
            if (ui is not null && !ui.IsClose) ui.Internal_SwitchLanguage();
        }
    }

    /// <summary>The offered language codes; null when the list is missing, blank, unreadable (logged) or empty.</summary>
    private static List<string>? LoadLanguageList()
    {
        var text = Resources.Load<TextAsset>(LanguageInfoPath)?.Text;
        if (string.IsNullOrWhiteSpace(text)) return null;
        List<string?>? parsed;
        try { parsed = SerializeUtil.FromJson<List<string?>>(text); }
        catch (JsonException e)
        {
            LogUtil.LogError($"[UIMgr]The language list {LanguageInfoPath} is not a JSON array of codes: {e.Message}");
            return null;
        }
        if (parsed is null) return null;
        var list = new List<string>(parsed.Count);
        foreach (var c in parsed)
            if (!string.IsNullOrWhiteSpace(c)) list.Add(c);
        return list.Count > 0 ? list : null;
    }

    /// <summary>Loads the code's translation file as the toolkit's strings source; false when missing, blank or not XML (logged).</summary>
    private static bool LoadTranslation(string code)
    {
        var text = Resources.Load<TextAsset>(LanguageFolder + code)?.Text;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var doc = new XmlDocument();
        try { doc.LoadXml(text); }
        catch (XmlException e)
        {
            LogUtil.LogError($"[UIMgr]The language file {LanguageFolder}{code} is not valid XML: {e.Message}");
            return false;
        }
        UiPackage.SetStringsSource(doc);
        return true;
    }
}
