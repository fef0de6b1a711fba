using OrbitCore;
using Skeleton;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Base of the two animation windows before a reward: plays the effect of its <see cref="SpineRewardType"/>
/// once on the game's scaled clock, and closes itself 0.05 s after the animation ends. A missing effect or clip
/// closes the window after the same pause, so the reward queued behind it still shows.
/// </summary>
public abstract class SpineRewardUI : BaseUI<BaseUICtrl, UiComponent>
{
    public const string Animation = "idle";
    public const float CloseDelay = 0.05f;

    private SkeletonAnimation? skeleton;
    private TimerTask? closeTask;

    protected SpineRewardUI(BaseUICtrl? ctrl) : base(ctrl) { }

    /// <summary>The graph that holds the animation.</summary>
    protected abstract UiGraph? Holder { get; }

    /// <summary>The playing animation, or null.</summary>
    public SkeletonAnimation? Skeleton => skeleton;

    /// <summary>The effect of each reward kind.</summary>
    public static string EffectOf(SpineRewardType type) => type == SpineRewardType.BigWin ? EffectPath.fx_lihe01 : EffectPath.fx_lihe02;

    protected override void OnOpen(object? args)
    {
        var type = args is SpineRewardType t ? t : SpineRewardType.RandomReward;
        if (args is not SpineRewardType) LogUtil.LogError($"[{uiName}]Opened without a reward type; the random reward animation plays.");
        skeleton = EffectUtil.LoadSkeletonOnce(EffectOf(type), Holder, Animation);
        var entry = skeleton?.AnimationState?.GetCurrent(0);
        if (skeleton is null || entry is null || entry.AnimationName != Animation)
        {
            LogUtil.LogError($"[{uiName}]No \"{Animation}\" animation in {EffectOf(type)}; the window closes.");
            ScheduleClose();
            return;
        }
        skeleton.UnscaledTime = false;
        entry.Complete += _ => ScheduleClose();
    }

    private void ScheduleClose()
    {
        if (closeTask is not null || IsClose) return;
        closeTask = TimerUtil.GetTimer()?.AddTimer(CloseDelay, _ =>
        {
            closeTask = null;
            baseUICtrl?.CloseUI(null);
        });
        if (closeTask is null) baseUICtrl?.CloseUI(null);
    }

    protected override void OnClose()
    {
        if (closeTask is { } task) task.timer?.RemoveTimer(task);
        closeTask = null;
        EffectUtil.DestroySkeleton(skeleton);
        skeleton = null;
    }
}
