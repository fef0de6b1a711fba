using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// Shows the update prompt the login asks for: optional (page 1, "later" closes it and the login goes on) or
/// forced (page 0, only the update). While it is open the reconnect window stays shut.
/// </summary>
public sealed class UpdataUICtrl : BaseUICtrl
{
    public UpdataUI? ui;
    public UpdatePromptArgs? args;
    public LoginModel? loginModel;
    private Action<Update, Action>? optionalPrompt;

    public override void Init()
    {
        if (ModuleSwitches.UpdataUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.UpdataUI) base.Dispose();
    }

    protected override void OnInit()
    {
        loginModel = moduleMgr?.GetModel<LoginModel>();
        optionalPrompt ??= (update, onClose) => AppUpdatePrompt.ShowOptionalUpdate(update, onClose);
        LoginCtrl.OptionalUpdatePrompt = optionalPrompt;
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(LoginCtrl.OptionalUpdatePrompt, optionalPrompt)) LoginCtrl.OptionalUpdatePrompt = null;
        if (ui is { IsClose: false } view) view.Close();
        ui = null;
    }

    protected override void AddListener()
    {
        Action<object?> onOptional = payload =>
        {
            CommonConst.SetUpdatePromptOpen(true);
            args = payload as UpdatePromptArgs ?? new UpdatePromptArgs();
            OpenUI(1);
        };
        Action<object?> onForced = payload =>
        {
            CommonConst.SetUpdatePromptOpen(true);
            args = new UpdatePromptArgs(payload as Update, null);
            OpenUI(0);
        };
        Listen(uiCtrlDispatcher, UICtrlMsg.ShowUpdateDialog, onOptional);
        Listen(uiCtrlDispatcher, UICtrlMsg.ShowForceUpdateDialog, onForced);
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenUpdataUI, OpenUI);
        Listen(uiCtrlDispatcher, UICtrlMsg.CloseUpdataUI, CloseUI);
    }

    /// <summary>
    /// Opens the prompt on the given page (boxed int) unless one is open. A prompt that cannot open (a broken
    /// package) must not hold the launch: its close action runs and the update-prompt flag clears.
    /// </summary>
    public override void OpenUI(object? page)
    {
        if (ui is { IsClose: false }) return;
        var view = new UpdataUI(this);
        ui = view;
        view.Open(page is int ? page : 0);
        if (!ReferenceEquals(ui, view) || view.uiComponent is not null) return;
        ui = null;
        LogUtil.LogError("[UpdataUICtrl]The update prompt cannot open; the launch goes on without it.");
        RunCloseAction();
        if (CommonConst.IsUpdatePromptOpen) CommonConst.SetUpdatePromptOpen(false);
    }

    /// <summary>Runs the close action once, closes the prompt and clears the update-prompt flag.</summary>
    public override void CloseUI(object? _)
    {
        if (ui is null) return;
        var view = ui;
        ui = null;
        RunCloseAction();
        if (!view.IsClose) view.Close();
        CommonConst.SetUpdatePromptOpen(false);
    }

    private void RunCloseAction()
    {
        var onClose = args?.onClose;
        if (args is not null) args.onClose = null;
        try { onClose?.Invoke(); }
        catch (Exception e) { LogUtil.LogError("[UpdataUICtrl]The prompt's close action failed: " + e); }
    }

    /// <summary>Hands the update to the platform; the prompt stays open.</summary>
    public void UpdateApp() => Channel.Current?.UpdateApp(SerializeUtil.ToJson(args?.update));
}
