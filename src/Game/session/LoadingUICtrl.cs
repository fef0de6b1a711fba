/*
 * Drives the loading screen from application, UI and login messages, and guards the settings
 * download with a timer. Open, close and progress messages act on the single window of the base
 * class. A settings request arms the wait, and a login success or relogin cancels it; if it
 * elapses, or a parse error arrives, ShowReconnect dispatches the request for the reconnect
 * window.
 */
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

    /// <summary>
    /// The same delegate goes to AddTimer, HasTimer and RemoveTimer, so it identifies the wait; a
    /// fresh lambda at each call would not match.
    /// </summary>
    private readonly Action networkWait;
    private Action<object?>? onOpen, onClose, onProgress, onParseError, onSettingsStart, onLoginResult;

    public LoadingUICtrl() => networkWait = OnNetworkWaitElapsed;

    public bool IsNetworkWaitArmed => TimerUtil.GetSimpleTimer()?.HasTimer(networkWait) ?? false;

    public override void Init()
    {
        // With the switch off neither the base Init nor, in Dispose, the base Dispose runs, so the
        // switch must not change in between.
        if (ModuleSwitches.LoadingUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.LoadingUI) base.Dispose();
    }

    protected override void OnDispose()
    {
        // Cancelled first, so that a wait still running cannot ask for the reconnect window after
        // disposal.
        CancelNetworkWait();
        CloseUI(null);
    }

    protected override void AddListener()
    {
        onOpen ??= OpenUI;
        onClose ??= CloseUI;
        onProgress ??= OnProgress;
        // Parse failures skip the wait and ask for the reconnect window at once.
        onParseError ??= _ => ShowReconnect();
        onSettingsStart ??= _ => StartNetworkWait();
        onLoginResult ??= _ => CancelNetworkWait();
        var app = AppDispatcher.Instance;
        app.AddListener(AppMsg.OpenLoadingUI, onOpen);
        app.AddListener(AppMsg.CloseLoadingUI, onClose);
        app.AddListener(AppMsg.LoadingProgress, onProgress);
        app.AddListener(AppMsg.ServerMessageParseError, onParseError);
        app.AddListener(AppMsg.ConfigParseError, onParseError);
        app.AddListener(AppMsg.GameSettingsRequest, onSettingsStart);
        uiCtrlDispatcher?.AddListener(UICtrlMsg.OpenLoadingUI, onOpen);
        uiCtrlDispatcher?.AddListener(UICtrlMsg.CloseLoadingUI, onClose);
        ctrlDispatcher?.AddListener(CtrlMsg.LoginSuccess, onLoginResult);
        ctrlDispatcher?.AddListener(CtrlMsg.Relogin, onLoginResult);
    }

    protected override void RemoveListener()
    {
        var app = AppDispatcher.Instance;
        // Handlers stay null until AddListener has run, so each one is checked before removal.
        if (onOpen is not null)
        {
            app.RemoveListener(AppMsg.OpenLoadingUI, onOpen);
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenLoadingUI, onOpen);
        }
        if (onClose is not null)
        {
            app.RemoveListener(AppMsg.CloseLoadingUI, onClose);
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.CloseLoadingUI, onClose);
        }
        if (onProgress is not null) app.RemoveListener(AppMsg.LoadingProgress, onProgress);
        if (onParseError is not null)
        {
            app.RemoveListener(AppMsg.ServerMessageParseError, onParseError);
            app.RemoveListener(AppMsg.ConfigParseError, onParseError);
        }
        if (onSettingsStart is not null) app.RemoveListener(AppMsg.GameSettingsRequest, onSettingsStart);
        if (onLoginResult is not null)
        {
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.LoginSuccess, onLoginResult);
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.Relogin, onLoginResult);
        }
    }

    protected override PrivacyLoadingUI CreateUI() => new(this);

    /// <summary>The boxed progress value 0..100.</summary>
    public void OnProgress(object? payload)
    {
        // Progress that arrives while no window is open is dropped, not stored for the next one.
        if (ui is not { IsClose: false } view) return;
        // A long is clamped before the narrowing cast, so 5000000000 becomes 100 instead of
        // wrapping; fractions are truncated, so 42.9 gives 42. A null payload or another type
        // yields null.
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
        // Bounds the int and floating-point cases too: 130 is shown as 100 and -5 as 0.
        view.SetProgress(Math.Clamp(value.Value, 0, 100));
    }

    public void ShowReconnect() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);

    /// <summary>A settings download started: without an online login result within 5 s the reconnect window shows.</summary>
    public void StartNetworkWait() => TimerUtil.GetSimpleTimer()?.AddTimer(NetworkWaitSeconds, networkWait);

    /// <summary>
    /// Reached from both login messages and from disposal, whether or not a wait is armed.
    /// </summary>
    public void CancelNetworkWait() => TimerUtil.GetSimpleTimer()?.RemoveTimer(networkWait);

    private void OnNetworkWaitElapsed() => ShowReconnect();
}
