using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The busy window: a modal spinner that appears 0.5 s after opening and, when its delay is above 0, runs its
/// action and closes itself 5 s after that. Both waits are on real time, so the window also ends while the
/// game's time scale is 0; a window closed earlier runs no action.
/// </summary>
[UIView("CS603_gameWindows", "com_gameLoading", UILayer.System, Mask = true)]
public sealed class GameLoadingUI : BaseUI<GameLoadingUICtrl, ComGameLoading>
{
    public const float DefaultDelay = 10f;
    public const float SpinnerDelay = 0.5f;
    public const float ActionDelay = 5f;

    private readonly Action showSpinner, runAction;

    public GameLoadingUI(GameLoadingUICtrl? ctrl) : base(ctrl)
    {
        showSpinner = ShowSpinner;
        runAction = RunAction;
    }

    public DelayAction? DelayAction { get; private set; }

    protected override void OnBeforeOpen(object? args)
    {
        if (view?.spinner is { } spinner) spinner.Visible = false;
    }

    protected override void OnOpen(object? args)
    {
        DelayAction = args as DelayAction ?? new DelayAction(DefaultDelay, null);
        TimerUtil.GetRealtimeSimpleTimer()?.AddTimer(SpinnerDelay, showSpinner);
    }

    private void ShowSpinner()
    {
        if (IsClose) return;
        if (view?.spinner is { } spinner) spinner.Visible = true;
        view?.spin?.Play(-1, 0f, null);
        if (DelayAction is { waitTime: > 0 }) TimerUtil.GetRealtimeSimpleTimer()?.AddTimer(ActionDelay, runAction);
    }

    private void RunAction()
    {
        if (IsClose) return;
        try { DelayAction?.action?.Invoke(); }
        catch (Exception e) { LogUtil.LogError("[GameLoadingUI]The busy window's action failed: " + e.Message); }
        ctrl?.CloseUI(null);
    }

    protected override void OnClose()
    {
        var timer = TimerUtil.GetRealtimeSimpleTimer();
        timer?.RemoveTimer(showSpinner);
        timer?.RemoveTimer(runAction);
        view?.spin?.Stop(false, false);
    }
}
