/*
 * Keeps the current LoginStatusUI in ui and drives it by messages. AddListener ties OpenUI to the
 * open message and CloseUI to both the close message and BindSuccess; disposal also ends in
 * CloseUI. One module switch gates Init and Dispose alike.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Opens the social-login window on request and closes it on request or when a channel login succeeded.</summary>
public sealed class LoginUICtrl : BaseUICtrl
{
    public LoginStatusUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;
    private Action<object?>? onOpen, onClose;

    public override void Init()
    {
        if (ModuleSwitches.LoginUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.LoginUI) base.Dispose();
    }

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        // The delegates are created once and kept, so RemoveListener can pass the same instances
        // that were added.
        onOpen ??= OpenUI;
        onClose ??= CloseUI;
        uiCtrlDispatcher?.AddListener(UICtrlMsg.OpenLoginUI, onOpen);
        uiCtrlDispatcher?.AddListener(UICtrlMsg.CloseLoginUI, onClose);
        ctrlDispatcher?.AddListener(CtrlMsg.BindSuccess, onClose);
    }

    protected override void RemoveListener()
    {
        if (onOpen is null || onClose is null) return;
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenLoginUI, onOpen);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.CloseLoginUI, onClose);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.BindSuccess, onClose);
    }

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    public override void OpenUI(object? args)
    {
        // Only an open view blocks the request; one that is already closed but still held in ui is
        // replaced.
        if (ui is { IsClose: false }) return;
        var view = new LoginStatusUI(this);
        ui = view;
        view.Open(args);
        // A view without a uiComponent after Open is dropped, unless ui was changed during Open.
        if (ReferenceEquals(ui, view) && view.uiComponent is null) ui = null;
    }

    public override void CloseUI(object? args)
    {
        if (ui is null) return;
        var view = ui;
        // Cleared before Close, so a nested CloseUI returns at the null check.
        ui = null;
        if (!view.IsClose) view.Close();
    }

    public static void FacebookLogin() => Channel.Current?.FacebookLogin();

    public static void GoogleLogin() => Channel.Current?.GoogleLogin();
}
