using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Opens and closes the loading screen on the application's requests and moves its bar; turns configuration and
/// message-parse failures and a settings download that leads to no online login within 5 s into the request that
/// shows the reconnect window (UICtrlMsg 10005).
/// </summary>
public sealed class LoadingUICtrl : SingleViewUICtrl<PrivacyLoadingUI>
{
    public const float NetworkWaitSeconds = 5f;

    private readonly Action networkWait;

    public LoadingUICtrl() => networkWait = OnNetworkWaitElapsed;

    public override void Init()
    {
        if (ModuleSwitches.LoadingUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.LoadingUI) base.Dispose();
    }

    protected override void OnDispose()
    {
        CancelNetworkWait();
        base.OnDispose();
    }

    protected override void AddListener()
    {
        Action<object?> onOpen = OpenUI;
        Action<object?> onClose = CloseUI;
        Action<object?> onParseError = _ => ShowReconnect();
        Action<object?> onLoginResult = _ => CancelNetworkWait();
        var app = AppDispatcher.Instance;
        Listen(app, AppMsg.OpenLoadingUI, onOpen);
        Listen(app, AppMsg.CloseLoadingUI, onClose);
        Listen(app, AppMsg.LoadingProgress, OnProgress);
        Listen(app, AppMsg.ServerMessageParseError, onParseError);
        Listen(app, AppMsg.ConfigParseError, onParseError);
        Listen(app, AppMsg.GameSettingsRequest, _ => StartNetworkWait());
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenLoadingUI, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.CloseLoadingUI, onClose);
        Listen(ctrlDispatcher, CtrlMsg.LoginSuccess, onLoginResult);
        Listen(ctrlDispatcher, CtrlMsg.Relogin, onLoginResult);
    }

    protected override PrivacyLoadingUI CreateUI() => new(this);

    /// <summary>The boxed progress value 0..100.</summary>
    public void OnProgress(object? payload)
    {
        if (ui is not { IsClose: false } view) return;
        int? value = payload switch
        {
            int i => i,
            long l => (int)Math.Clamp(l, 0, 100),
            float f => (int)f,
            double d => (int)d,
            _ => null,
        };
        if (value is null)
        {
            LogUtil.LogError("[LoadingUICtrl]Loading progress without a number is ignored.");
            return;
        }
        view.SetProgress(Math.Clamp(value.Value, 0, 100));
    }

    public void ShowReconnect() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);

    /// <summary>A settings download started: without an online login result within 5 s the reconnect window shows.</summary>
    public void StartNetworkWait() => TimerUtil.GetSimpleTimer()?.AddTimer(NetworkWaitSeconds, networkWait);

    public void CancelNetworkWait() => TimerUtil.GetSimpleTimer()?.RemoveTimer(networkWait);

    private void OnNetworkWaitElapsed() => ShowReconnect();
}
