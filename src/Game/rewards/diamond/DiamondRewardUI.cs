using Engine.Core;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Base of the three single-amount diamond pop-ups around the shared "com_getreward": draws the amount once per
/// opening, shows it in the diamond row's decimals, pays it for the window's video and handles the close text.
/// </summary>
public abstract class DiamondRewardUI : BaseUI<BaseUICtrl, UiComponent>
{
    private SceneObject? ribbon;
    private SceneObject? burst;
    private bool granted;

    protected DiamondRewardUI(BaseUICtrl? ctrl) : base(ctrl) { }

    /// <summary>The shared reward component inside the window.</summary>
    public ComGetreward? Reward { get; private set; }

    /// <summary>The amount drawn for this opening.</summary>
    public double Amount { get; private set; }

    protected abstract ComGetreward? FindReward(UiComponent component);
    protected abstract double DrawAmount();
    protected abstract int ButtonPage { get; }
    protected abstract int VideoSlot { get; }

    /// <summary>The button that asks for the video.</summary>
    protected virtual UiButton? VideoButton => Reward?.btnVideo;

    /// <summary>Runs before the video is asked for.</summary>
    protected virtual void OnBeforeVideo() { }

    /// <summary>Reports and pays a watched video.</summary>
    protected abstract void OnVideoWatched();

    /// <summary>Reports, pays or not, shows the interstitial and closes.</summary>
    protected abstract void OnCloseText();

    protected override void OnBind(UiComponent view)
    {
        Reward = FindReward(view);
        if (Reward is null)
        {
            LogUtil.LogError($"[{uiName}]The window holds no com_getreward.");
            return;
        }
        VideoButton?.OnClick.SetEx(OnVideoClick);
        if (Reward.closeText is { } close)
        {
            close.OnClick.SetEx(OnCloseClick);
            UIUtil.DelayAppearButton(close);
        }
    }

    protected override void OnOpen(object? args)
    {
        GridMgr.PlaySound(AudioName.ui_GetReward);
        var v = Reward;
        ribbon = EffectUtil.LoadEffectOnce(EffectPath.fx_caidai, v?.ribbonHolder);
        burst = EffectUtil.LoadEffectOnce(EffectPath.fx_jiangli_baodian, v?.diamondHolder);
        Amount = DrawAmount();
        if (v is not null)
        {
            SetPage(v.kind, ComGetreward.KindDiamond);
            SetPage(v.button, ButtonPage);
        }
        Refresh();
    }

    /// <summary>The amount text in the diamond row's decimals.</summary>
    protected virtual void Refresh() => Reward?.SetCount(Format(Amount));

    protected static string Format(double amount) => UIUtil.FormatDouble(amount, DiamondRewardMgr.Instance.GetPrecision());

    protected override void OnClose()
    {
        EffectUtil.DestroyEffect(ribbon);
        EffectUtil.DestroyEffect(burst);
        ribbon = burst = null;
    }

    private void OnVideoClick()
    {
        if (granted || IsClose) return;
        OnBeforeVideo();
        RewardAdverts.ShowVideo(VideoSlot, watched =>
        {
            if (!watched || granted || IsClose) return;
            OnVideoWatched();
        });
    }

    private void OnCloseClick()
    {
        if (granted || IsClose) return;
        OnCloseText();
    }

    /// <summary>Flies the diamonds into the main screen, closes the window, and credits them when the flight ends.</summary>
    protected void Grant(double amount)
    {
        if (granted) return;
        granted = true;
        if (Reward is not null) Reward.Touchable = false;
        RewardFlight.FlyToMain(RewardType.Diamond, () => RewardCredit.Pay(RewardType.Diamond, amount));
        CloseWindow();
    }

    protected void CloseWindow() => baseUICtrl?.CloseUI(null);

    private static void SetPage(UiController? controller, int page)
    {
        if (controller is not null && page < controller.PageCount) controller.SelectedIndex = page;
    }
}
