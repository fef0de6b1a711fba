using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>Requests for the application-update prompt: optional (with "later") or forced.</summary>
public static class AppUpdatePrompt
{
    public static void ShowOptionalUpdate(Update? update, Action? onClose) =>
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowUpdateDialog, new UpdatePromptArgs(update, onClose));

    public static void ShowForcedUpdate(Update? update) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowForceUpdateDialog, update);
}
