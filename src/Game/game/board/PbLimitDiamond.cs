using System.Numerics;
using Engine.Core;
using OrbitCore;
using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "pb_limit_diamond": the time-limited diamond button. A won diamond flies in from the merged tile
/// and counts down on the bar (100 full, 0 empty) on scaled time; touching it in time opens the time-limited
/// diamond pop-up, otherwise it vanishes. While it counts down the board rolls no further one.
/// </summary>
public sealed class PbLimitDiamond : UiProgressBar
{
    public const string URL = "ui://ygjmyzpmk43cgt";
    public const string Tag = "[PbLimitDiamond] ";
    public const float FlyTime = 0.5f;

    public UiGraph? effect;
    public UiImage? icon;

    /// <summary>Seconds of a countdown, from the "Global" table.</summary>
    public float duration;
    /// <summary>Seconds left of the running countdown.</summary>
    public float remaining;
    public TimerTask? countdownTask;
    /// <summary>Where the button rests, in root coordinates.</summary>
    public Vector2 homePosition;

    private bool initialised;
    private SceneObject? loopEffect;
    private UiTweener? flyTween;
    private readonly Action<object?> onTimeLimitedReward;
    private readonly Subscriptions subscriptions = new();

    public PbLimitDiamond()
    {
        onTimeLimitedReward = arg =>
        {
            if (arg is Vector2 position) OnTimeLimitedReward(position);
            else LogUtil.LogError($"{Tag}A time-limited diamond came without the tile's position; it is ignored.");
        };
    }

    public static PbLimitDiamond? CreateInstance() => UiPackage.CreateObject("G001_main", "pb_limit_diamond") as PbLimitDiamond;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        effect = GetChildAt(2) as UiGraph;
        icon = GetChildAt(4) as UiImage;
    }

    public bool IsCounting => countdownTask is not null;

    /// <summary>Takes the duration and the resting place, starts the looping effect and listens for won diamonds.</summary>
    public void Init()
    {
        duration = GlobalVOStatic.timeLimitedRewardDuration;
        homePosition = UIUtil.GetRootPosition(this);
        if (initialised) return;
        initialised = true;
        if (effect is not null) loopEffect = EffectUtil.LoadEffect(EffectPath.fx_icon_zuanshi, effect);
        subscriptions.Listen(GameDispatcher.Instance, GameMsg.TimeLimitedReward, onTimeLimitedReward);
        OnClick.SetEx(OnButtonClick);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        subscriptions.Clear();
        initialised = false;
        Stop();
        flyTween?.Kill();
        flyTween = null;
        EffectUtil.DestroyEffect(loopEffect);
        loopEffect = null;
        base.Dispose();
    }

    /// <summary>A merge won a diamond at <paramref name="position"/> (root coordinates): fly in and count down.</summary>
    public void OnTimeLimitedReward(Vector2 position)
    {
        if (IsDisposed || !CommonGlobal.Instance.IsOpenExchange()) return;
        GameModel.IsLimitDiamondShowing = true;
        flyTween?.Kill();
        UIUtil.SetRootPosition(this, position);
        flyTween = this.TweenMove(UIUtil.RootToParentLocal(this, homePosition), FlyTime);
        Visible = true;
        StartCountdown();
    }

    /// <summary>Starts a full countdown unless one runs.</summary>
    public void StartCountdown()
    {
        if (countdownTask is not null) return;
        remaining = duration;
        Value = 100f;
        countdownTask = TimerUtil.GetTimer()?.AddFrameUpdateTimer(_ => Tick(Engine.Timing.Time.DeltaTime));
        if (countdownTask is null)
        {
            LogUtil.LogError($"{Tag}No scaled-time timer runs; the time-limited diamond is withdrawn.");
            Visible = false;
            GameModel.IsLimitDiamondShowing = false;
        }
    }

    private void Tick(float dt)
    {
        remaining -= dt;
        if (remaining <= 0f) Stop();
        else Value = remaining / duration * 100f;
    }

    /// <summary>Ends a running countdown: the button hides and the board may roll a diamond again.</summary>
    public void Stop()
    {
        if (countdownTask is null) return;
        countdownTask.Kill(false);
        countdownTask = null;
        Visible = false;
        GameModel.IsLimitDiamondShowing = false;
    }

    private void OnButtonClick()
    {
        if (countdownTask is null) return;
        Stop();
        UIMgr.OpenUI<ComGetLimitDiamondUICtrl>(null);
    }
}
