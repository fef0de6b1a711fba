using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The loading screen of the launch: a progress bar that only moves forward, tweened to each requested value, and
/// the server-environment label.
/// </summary>
[UIView("CS608_loading", "com_loading", UILayer.Loading)]
public class LoadingUI : BaseUI<LoadingUICtrl, ComLoading>
{
    public const string UIName = "LoadingUI";

    protected UiProgressBar? progressBar;
    protected UiTextField? serverLabel;
    private UiTweener? barTween;
    private Action? pendingCompletion;

    /// <summary>The highest progress value requested so far.</summary>
    public int lastValue;

    public LoadingUI(LoadingUICtrl? ctrl) : base(ctrl)
    {
        uiName = UIName;
    }

    public UiProgressBar? ProgressBar => progressBar;
    public UiTextField? ServerLabel => serverLabel;

    protected override void OnBind(ComLoading view)
    {
        progressBar = view.progress;
        serverLabel = view.server;
    }

    /// <summary>Tweens the bar forward to <paramref name="value"/>; a value not above the last one runs the completion at once.</summary>
    public void SetLoadingValue(int value, float duration, Action? completion)
    {
        var bar = progressBar;
        if (bar is null || bar.IsDisposed) return;
        if (value > lastValue && bar.Value < value)
        {
            lastValue = value;
            FinishTween();
            pendingCompletion = completion;
            barTween = bar.TweenValue(value, duration).SetIgnoreEngineTimeScale(true).OnComplete(OnTweenDone);
            return;
        }
        completion?.Invoke();
    }

    // A newer value replaces a running tween; the replaced tween's completion still runs.
    private void FinishTween()
    {
        var tween = barTween;
        barTween = null;
        if (tween is { Completed: false }) tween.Kill(false);
        var done = pendingCompletion;
        pendingCompletion = null;
        done?.Invoke();
    }

    private void OnTweenDone()
    {
        barTween = null;
        var done = pendingCompletion;
        pendingCompletion = null;
        done?.Invoke();
    }

    protected override void OnClose()
    {
        var tween = barTween;
        barTween = null;
        pendingCompletion = null;
        if (tween is { Completed: false }) tween.Kill(false);
    }
}
