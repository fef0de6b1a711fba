using System.Globalization;
using Engine.Timing;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The reconnect window: the live connection state, an optional countdown, a retry button and (once a state has
/// lasted 5 s) a feedback button. It stays open until a login result closes it.
/// </summary>
[UIView("CS603_gameWindows", "com_retry", UILayer.System, Mask = true, NeedUpdate = true)]
public sealed class ReconnectUI : BaseUI<ReconnectUICtrl, ComRetry>
{
    public const float StateTooLongSeconds = 5f;
    public const string NetworkErrorStat = "network_error";

    private readonly Action stateTooLong;
    private string? packageMessage;

    public NetState lastState = NetState.None;
    public float countdown;

    public ReconnectUI(ReconnectUICtrl? ctrl) : base(ctrl)
    {
        stateTooLong = OnStateTooLong;
    }

    protected override void OnBeforeOpen(object? args)
    {
        var buttons = view?.buttons;
        buttons?.btnRetry?.OnClick.SetEx(OnButtonClick);
        buttons?.btnFeedback?.OnClick.SetEx(OnButtonClick);
    }

    private void OnButtonClick(EventContext context)
    {
        var buttons = view?.buttons;
        if (buttons is null) return;
        if (ReferenceEquals(context.Sender, buttons.btnRetry)) ctrl?.Retry();
        else if (ReferenceEquals(context.Sender, buttons.btnFeedback)) ctrl?.SendFeedback();
    }

    protected override void OnOpen(object? args)
    {
        if (view?.countdown is { } label) label.Alpha = 0;
    }

    public override void OnUpdate()
    {
        ShowStatus(WSNetMgr.Instance.NetState);
        var label = view?.countdown;
        if (countdown > 0)
        {
            // Real frame time: the countdown goes on while the game's time scale is 0.
            countdown -= Time.UnscaledDeltaTime;
            int seconds = Math.Max(0, (int)MathF.Ceiling(countdown));
            if (label is not null) label.Text = string.Format(CultureInfo.InvariantCulture, "Please wait {0}s...", seconds);
        }
        else if (label is not null) label.Text = "Please wait 0s...";
    }

    /// <summary>Shows a new state and restarts its 5 s watch; the same state again changes nothing.</summary>
    public void ShowStatus(NetState state)
    {
        if (state == lastState) return;
        lastState = state;
        var timer = TimerUtil.GetSimpleTimer();
        timer?.RemoveTimer(stateTooLong);
        timer?.AddTimer(StateTooLongSeconds, stateTooLong);
        if (view?.status is { } status) status.Text = "Status: " + state;
    }

    private static bool IsLoadingScreenOpen => UIMgr.Existing?.IsExistUI(LoadingUI.UIName) ?? false;

    private void OnStateTooLong()
    {
        if (view?.buttons?.c1 is { } c1) c1.SelectedIndex = 1;
        string flag = IsLoadingScreenOpen ? "False" : "True";
        ChannelMgr.Instance.SetChannelStat(NetworkErrorStat, WSNetMgr.Instance.NetState + "," + flag);
    }

    public string FeedbackText => string.Format(CultureInfo.InvariantCulture, "Error: Network error: {0}, GameSence Shown: {1}",
        view?.status?.Text ?? "", IsLoadingScreenOpen ? "True" : "False");

    /// <summary>Replaces the window's message; null puts the package's own message back.</summary>
    public void ShowMessage(string? text)
    {
        if (view?.text is not { } label) return;
        packageMessage ??= label.Text;
        label.Text = text ?? packageMessage;
    }

    public void ShowCountdown(float seconds)
    {
        if (view?.countdown is { } label) label.Alpha = 1;
        countdown = seconds;
    }

    public void HideCountdown()
    {
        if (view?.countdown is { } label) label.Alpha = 0;
    }

    protected override void OnClose()
    {
        TimerUtil.GetSimpleTimer()?.RemoveTimer(stateTooLong);
        lastState = NetState.None;
    }
}
