/*
 * Maps open and close messages from two dispatchers onto the single busy window managed by the
 * base class. One delegate serves all open requests and another all close requests, so any close
 * message ends the window whichever request opened it. The whole module depends on the
 * GameLoadingUI switch.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Opens one busy window on the retry, purchase and rewarded-video requests and closes it on theirs.</summary>
public sealed class GameLoadingUICtrl : SingleViewUICtrl<GameLoadingUI>
{
    private Action<object?>? onOpen, onClose;

    public override void Init()
    {
        // Dispose tests the same switch, so its value has to stay the same between both calls, or
        // only one of the base steps would run.
        if (ModuleSwitches.GameLoadingUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.GameLoadingUI) base.Dispose();
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        // Created once and kept, so that RemoveListener passes the same delegates that were
        // registered.
        onOpen ??= OpenUI;
        onClose ??= CloseUI;
        uiCtrlDispatcher?.AddListener(UICtrlMsg.OpenWeakNetworkLoading, onOpen);
        uiCtrlDispatcher?.AddListener(UICtrlMsg.OpenGameLoadingUI, onOpen);
        uiCtrlDispatcher?.AddListener(UICtrlMsg.CloseGameLoadingUI, onClose);
        AppDispatcher.Instance.AddListener(AppMsg.OpenGameLoadingUI, onOpen);
        AppDispatcher.Instance.AddListener(AppMsg.OpenGameLoadingUIDelayed, onOpen);
        AppDispatcher.Instance.AddListener(AppMsg.CloseGameLoadingUI, onClose);
    }

    protected override void RemoveListener()
    {
        // Both are null until AddListener has run, so there is nothing to remove.
        if (onOpen is null || onClose is null) return;
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenWeakNetworkLoading, onOpen);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenGameLoadingUI, onOpen);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.CloseGameLoadingUI, onClose);
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenGameLoadingUI, onOpen);
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenGameLoadingUIDelayed, onOpen);
        AppDispatcher.Instance.RemoveListener(AppMsg.CloseGameLoadingUI, onClose);
    }

    protected override GameLoadingUI CreateUI() => new(this);
}
