using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "btn_apply": the gift programme's apply button on the main screen. Its bar shows the merge energy
/// the board fills; page 1 with a countdown while the crazy-redeem offer runs; a finger hint points new players
/// at the programme. The main screen binds its click.
/// </summary>
public sealed class GiftApplyButton : UiButton
{
    public const string URL = "ui://ygjmyzpmk3mmea";
    public const float ProgressTweenSeconds = 0.2f;

    public UiController? page;
    public UiProgressBar? energy;
    public UiObject? picture;
    public UiTextField? countdown;
    public UiGraph? effect;
    public FingerHint? finger;

    private GameModel? gameModel;
    private ComGiftModel? giftModel;
    private TimerTask? timerTask;
    private UiTweener? progressTween;
    private readonly Subscriptions subscriptions = new();
    private readonly Action<object?> onTaskChanged, onEnergyChanged, onDiamondsChanged;

    public GiftApplyButton()
    {
        onTaskChanged = arg => OnTaskChanged(arg as GiftTaskInfo);
        onEnergyChanged = _ => SetProgress(true);
        onDiamondsChanged = _ => UpdateFinger();
    }

    public static GiftApplyButton? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_apply") as GiftApplyButton;

    public bool HasTimer => timerTask is not null;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        page = ControllerCount > 1 ? GetControllerAt(1) : null;
        if (ChildCount < 6) return;
        energy = GetChildAt(1) as UiProgressBar;
        picture = GetChildAt(2);
        countdown = GetChildAt(3) as UiTextField;
        effect = GetChildAt(4) as UiGraph;
        finger = GetChildAt(5) as FingerHint;
    }

    /// <summary>Prepares the button when the main screen opens.</summary>
    public void Init()
    {
        gameModel = ModuleMgr.Instance.GetModel<GameModel>();
        giftModel = ModuleMgr.Instance.GetModel<ComGiftModel>();
        if (energy is not null)
        {
            energy.Min = 0;
            energy.Max = gameModel?.EnergyNeeded ?? 0;
        }
        if (subscriptions.Count == 0)
        {
            var d = ModelDispatcher.Instance;
            subscriptions.Listen(d, ModelMsg.GiftTaskChanged, onTaskChanged);
            subscriptions.Listen(d, ModelMsg.EnergyChanged, onEnergyChanged);
            subscriptions.Listen(d, ModelMsg.DiamondsChanged, onDiamondsChanged);
        }
        RefreshUI();
        SetProgress(false);
        UpdateFinger();
    }

    /// <summary>Page 1 and the countdown while the offer is active, page 0 otherwise.</summary>
    public void RefreshUI()
    {
        KillTimer();
        bool active = giftModel?.IsCrazyRedeemActive == true;
        if (page is not null) page.SelectedIndex = active ? 1 : 0;
        if (active) StartTimer();
    }

    private void StartTimer()
    {
        ShowCountdown();
        timerTask = TimerUtil.GetUnscaledTimer()?.AddLoopTimer(1f, _ => OnTick());
    }

    /// <summary>Every tick reads the clock, so time in the background is counted.</summary>
    private void OnTick()
    {
        if (giftModel is null || giftModel.GetCrazyRedeemRemainSeconds() <= 0)
        {
            RefreshUI();
            return;
        }
        ShowCountdown();
    }

    /// <summary>The offer's remaining time; the whole 24 hours while it is bound but not started.</summary>
    private void ShowCountdown()
    {
        if (countdown is null || giftModel is null) return;
        countdown.Text = TimeFormatUtil.FormatCountdown(Math.Max(0, giftModel.GetCrazyRedeemRemainSeconds()));
    }

    private void OnTaskChanged(GiftTaskInfo? task)
    {
        if (task is null || giftModel is null || !giftModel.HasCrazyBindGame) return;
        if (giftModel.GetCrazyBindTask()?.id == task.id && task.taskPhase != GiftTaskPhase.ToSubmit) RefreshUI();
    }

    /// <summary>0 or no animation: the bar jumps; otherwise it tweens and then checks for a full bar.</summary>
    public void SetProgress(bool animate)
    {
        if (energy is null) return;
        int v = gameModel?.energy ?? 0;
        progressTween?.Kill(false);
        progressTween = null;
        if (v == 0 || !animate)
        {
            energy.Value = v;
            return;
        }
        progressTween = energy.TweenValue(v, ProgressTweenSeconds).OnComplete(() =>
        {
            progressTween = null;
            gameModel?.CheckEnergyFull();
        });
    }

    public void UpdateFinger()
    {
        if (finger is not null) finger.Visible = giftModel?.ShouldShowFinger() == true;
    }

    private void KillTimer()
    {
        timerTask?.Kill(false);
        timerTask = null;
    }

    public override void Dispose()
    {
        subscriptions.Clear();
        KillTimer();
        progressTween?.Kill(false);
        base.Dispose();
    }
}
