using System.Globalization;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// Texts and toasts of the gift programme and the reward windows: "Langue" rows by key as the text service looks
/// them up (current language, then the source language, then the key; blank cells count as no text).
/// </summary>
public static class GiftText
{
    public const string ToastCtrl = "ComToastUICtrl";

    public static string Get(string key)
    {
        if (LangueCtrl.Instance is { } langue) return langue.GetText(key);
        var model = LangueVOModel.Instance;
        var text = model.GetStringByFieldKey(key, AppConst.CurrentLanguage);
        if (string.IsNullOrWhiteSpace(text)) text = model.GetStringByFieldKey(key, AppConst.SourceLanguage);
        return string.IsNullOrWhiteSpace(text) ? key : text;
    }

    public static string Format(string key, object? arg) => string.Format(CultureInfo.CurrentCulture, Get(key), arg);

    public static void Toast(string text) => UIMgr.OpenUI(ToastCtrl, text);
}
