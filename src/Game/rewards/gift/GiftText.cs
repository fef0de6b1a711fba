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

    public static string Get(string key)
    {
        if (LangueCtrl.Instance is { } langue) return langue.GetText(key);
        var model = LangueVOModel.Instance;
        var text = model.GetStringByFieldKey(key, AppConst.CurrentLanguage);
        if (string.IsNullOrWhiteSpace(text)) text = model.GetStringByFieldKey(key, AppConst.SourceLanguage);
        return string.IsNullOrWhiteSpace(text) ? key : text;
    }

    public static string Format(string key, object? arg) => string.Format(CultureInfo.CurrentCulture, Get(key), arg);

    public static void Toast(string text) => UIMgr.OpenUI<ComToastUICtrl>(text);

    /// <summary>Why <paramref name="task"/> cannot be submitted yet: the level, diamonds or gold it still needs; null when nothing is missing or the type needs nothing.</summary>
    public static string? UnmetReason(GiftTaskInfo task)
    {
        if (task.IsRequirementMet()) return null;
        return task.TaskType switch
        {
            GiftTaskType.Level => Format("NotReachLevel", task.requiredQuantity),
            GiftTaskType.Diamond => Get("Not enough diamonds"),
            GiftTaskType.Gold => Get("Not enough coins"),
            _ => null,
        };
    }

    /// <summary>Says in a toast why a refused action on <paramref name="task"/> was refused; true when there was a reason to say.</summary>
    public static bool ToastUnmet(GiftTaskInfo task)
    {
        if (UnmetReason(task) is not { } reason) return false;
        Toast(reason);
        return true;
    }
}
