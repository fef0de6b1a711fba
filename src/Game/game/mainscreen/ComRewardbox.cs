using System.Globalization;
using Engine.Core;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "com_rewardbox": one reward box of the level bar. A box that can be claimed shakes, opens the
/// big-win pop-ups and turns to its opened picture.
/// </summary>
public sealed class ComRewardbox : UiComponent
{
    public const string URL = "ui://ygjmyzpmtlf3ei";
    public const string OpenedIcon = "icon_reward_01";
    public const string ClosedIcon = "icon_reward_02";
    public const float ShakeAngle = 15f;
    public const float ShakeTime = 0.25f;
    /// <summary>Repeats after the first swing; an even total of swings brings the box back upright.</summary>
    public const int ShakeRepeats = 3;

    public UiController? state;
    public UiGraph? effect;
    public UiLoader? icon;
    public UiTextField? title;

    private UiTweener? shake;
    private SceneObject? shakeEffect;

    /// <summary>Raised when a claimed box has finished shaking and asked for its pop-ups.</summary>
    public event Action? Claimed;

    /// <summary>The level id the box shows.</summary>
    public int LevelId { get; private set; }

    public RewardBoxState State { get; private set; }

    public bool IsShaking => shake is { IsKilled: false, Completed: false };

    public static ComRewardbox? CreateInstance() => UiPackage.CreateObject("G001_main", "com_rewardbox") as ComRewardbox;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        state = ControllerCount > 0 ? GetControllerAt(0) : null;
        effect = GetChildAt(0) as UiGraph;
        icon = GetChildAt(1) as UiLoader;
        title = GetChildAt(2) as UiTextField;
    }

    /// <summary>Shows the level id and the picture of the state; <see cref="RewardBoxState.CanGet"/> starts the claim.</summary>
    public void RefreshUI(int levelId, RewardBoxState boxState)
    {
        if (IsDisposed) return;
        // A claim in progress finishes first, so its pop-ups are never lost to a page refresh.
        if (IsShaking) shake!.Kill(true);
        LevelId = levelId;
        if (title is not null) title.Text = levelId.ToString(CultureInfo.InvariantCulture);
        switch (boxState)
        {
            case RewardBoxState.HasGet:
                SetState(boxState, OpenedIcon);
                break;
            case RewardBoxState.UnReach:
                SetState(boxState, ClosedIcon);
                break;
            case RewardBoxState.CanGet:
                SetState(boxState, ClosedIcon);
                StartClaim(levelId);
                break;
        }
    }

    private void SetState(RewardBoxState boxState, string iconName)
    {
        State = boxState;
        if (state is not null && (int)boxState < state.PageCount) state.SelectedIndex = (int)boxState;
        if (icon is not null) icon.Url = UIHelper.GetItemURL("A000_common", iconName);
    }

    private void StartClaim(int levelId)
    {
        if (effect is not null) shakeEffect = EffectUtil.LoadEffect(EffectPath.fx_icon_baoxiang, effect);
        if (icon is null)
        {
            Claim(levelId);
            return;
        }
        icon.Rotation = 0f;
        shake = icon.TweenRotate(ShakeAngle, ShakeTime).SetRepeat(ShakeRepeats, true).OnComplete(() => Claim(levelId));
    }

    private void Claim(int levelId)
    {
        shake = null;
        UIMgr.OpenUI<ComBigWinSpineUICtrl>(SpineRewardType.BigWin);
        UIMgr.OpenUI<ComGetBigWinUICtrl>(null);
        EffectUtil.DestroyEffect(shakeEffect);
        shakeEffect = null;
        if (IsDisposed) return;
        RefreshUI(levelId, RewardBoxState.HasGet);
        Claimed?.Invoke();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        shake?.Kill();
        shake = null;
        EffectUtil.DestroyEffect(shakeEffect);
        shakeEffect = null;
        Claimed = null;
        base.Dispose();
    }
}
