using OrbitCore;

namespace ProjectApp;

/// <summary>Opens one busy window on the retry, purchase and rewarded-video requests and closes it on theirs.</summary>
public sealed class GameLoadingUICtrl : BaseUICtrl
{
    public GameLoadingUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;
    private Action<object?>? onOpen, onClose;

    public override void Init()
    {
        if (ModuleSwitches.GameLoadingUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.GameLoadingUI) base.Dispose();
    }

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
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
        if (onOpen is null || onClose is null) return;
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenWeakNetworkLoading, onOpen);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenGameLoadingUI, onOpen);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.CloseGameLoadingUI, onClose);
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenGameLoadingUI, onOpen);
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenGameLoadingUIDelayed, onOpen);
        AppDispatcher.Instance.RemoveListener(AppMsg.CloseGameLoadingUI, onClose);
    }

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    /// <summary>Opens a busy window unless one is open; the argument may be a <see cref="DelayAction"/>.</summary>
    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        var view = new GameLoadingUI(this);
        ui = view;
        view.Open(args);
        if (ReferenceEquals(ui, view) && view.uiComponent is null) ui = null;
    }

    public override void CloseUI(object? args)
    {
        if (ui is null) return;
        var view = ui;
        ui = null;
        if (!view.IsClose) view.Close();
    }
}
