/*
 * Routes open and close messages from the UI and application dispatchers to one GameLoadingUI,
 * which CreateUI supplies.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Opens one busy window on the retry, purchase and rewarded-video requests and closes it on theirs.</summary>
public sealed class GameLoadingUICtrl : SingleViewUICtrl<GameLoadingUI>
{

    public override void Init()
    {
        if (ModuleSwitches.GameLoadingUI) base.Init();
    }

    public override void Dispose()
    {
        // Tests the same switch as Init, so the switch must keep its value between the two calls
        // for set-up and teardown to match.
        if (ModuleSwitches.GameLoadingUI) base.Dispose();
    }

    protected override void AddListener()
    {
        Action<object?> onOpen = OpenUI;
        Action<object?> onClose = CloseUI;
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenWeakNetworkLoading, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenGameLoadingUI, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.CloseGameLoadingUI, onClose);
        Listen(AppDispatcher.Instance, AppMsg.OpenGameLoadingUI, onOpen);
        // The delayed request shares the plain open handler; the waiting itself is done by
        // GameLoadingUI's own timers.
        Listen(AppDispatcher.Instance, AppMsg.OpenGameLoadingUIDelayed, onOpen);
        Listen(AppDispatcher.Instance, AppMsg.CloseGameLoadingUI, onClose);
    }

    protected override GameLoadingUI CreateUI() => new(this);
}
