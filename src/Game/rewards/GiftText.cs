using System.Globalization;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>Texts and toasts of the gift programme: "Langue" rows by key in the current language, English, then the key.</summary>
public static class GiftText
{
    public const string ToastCtrl = "ComToastUICtrl";

    public static string Get(string key)
    {
        var model = LangueVOModel.Instance;
        var text = model.GetStringByFieldKey(key, AppConst.CurrentLanguage);
        if (string.IsNullOrEmpty(text)) text = model.GetStringByFieldKey(key, "en");
        return string.IsNullOrEmpty(text) ? key : text;
    }

    public static string Format(string key, object? arg) => string.Format(CultureInfo.CurrentCulture, Get(key), arg);

    public static void Toast(string text) => UIMgr.OpenUI(ToastCtrl, text);
}
