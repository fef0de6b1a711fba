using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "com_rewardcard", one flop card (face pages 0 down, 1 up; style page 1). A click asks for the
/// flop video; when it is watched the card turns over, shows the reward drawn for this flip and flies it from
/// its slot; the reward is credited when the flight ends. A card turns once.
/// </summary>
public sealed class FlopCardItem : UiComponent
{
    public const string URL = "ui://kk5isxrgvnvmf1";
    public const float HalfTurnTime = 0.2f;
    public const string GoldIcon = "icon_gold";
    public const string DiamondIcon = "icon_masonry";

    private enum Phase { FaceDown, Turning, Flying, Done }

    public UiController? face;
    public UiController? style;
    public UiImage? back;
    public UiImage? front;
    public UiTextField? amountText;
    public UiLoader? icon;

    private ComGetBigWinUI? window;
    private ComGetBigWinModel? model;
    private int slot;
    private Phase phase;
    private CardRewardData? drawn;

    public static FlopCardItem? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_rewardcard") as FlopCardItem;

    /// <summary>The slot index 0 to 3, which is also the card's flight start.</summary>
    public int Slot => slot;

    /// <summary>The reward drawn when the card turned; null before.</summary>
    public CardRewardData? Drawn => drawn;

    public bool IsTurned => phase != Phase.FaceDown;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        face = ControllerCount > 0 ? GetControllerAt(0) : null;
        style = ControllerCount > 1 ? GetControllerAt(1) : null;
        back = ChildCount > 0 ? GetChildAt(0) as UiImage : null;
        front = ChildCount > 1 ? GetChildAt(1) as UiImage : null;
        amountText = ChildCount > 2 ? GetChildAt(2) as UiTextField : null;
        icon = ChildCount > 3 ? GetChildAt(3) as UiLoader : null;
    }

    /// <summary>Joins the card to its window and slot and binds the debounced click.</summary>
    public void Init(ComGetBigWinUI owner, ComGetBigWinModel? flopModel, int index)
    {
        window = owner;
        model = flopModel;
        slot = index;
        phase = Phase.FaceDown;
        drawn = null;
        Touchable = true;
        ScaleX = 1f;
        if (style is not null) style.SelectedIndex = 1;
        OnClick.SetEx(OnCardClick);
    }

    /// <summary>Face up with the reward's icon and amount in its row's decimals.</summary>
    public void SetReward(CardRewardData reward)
    {
        if (face is not null) face.SelectedIndex = 1;
        bool gold = reward.type == RewardType.Gold;
        if (icon is not null) icon.Url = UiPackage.GetItemUrl("A000_common", gold ? GoldIcon : DiamondIcon);
        int decimals = gold ? GoldRewardMgr.Instance.GetPrecision() : DiamondRewardMgr.Instance.GetPrecision();
        if (amountText is not null) amountText.Text = UIUtil.FormatDouble(reward.amount, decimals);
    }

    public void TurnFaceDown()
    {
        if (face is not null) face.SelectedIndex = 0;
    }

    private void OnCardClick()
    {
        if (phase != Phase.FaceDown || model is null || window is null || window.IsClose) return;
        int k = model.GetFlipCount() + 1;
        AnalyticsEvents.TrackFlopCardClick(k);
        RewardAdverts.ShowVideo(RewardAdverts.FlopVideo, watched =>
        {
            if (!watched || phase != Phase.FaceDown || window is null || window.IsClose || IsDisposed) return;
            AnalyticsEvents.TrackFlopCardClaim(k);
            Turn();
        });
    }

    private void Turn()
    {
        phase = Phase.Turning;
        Touchable = false;
        GridMgr.PlaySound(AudioName.ui_Flop);
        window!.Lock();
        this.TweenScaleX(0f, HalfTurnTime).SetEase(UiEaseType.QuadOut).OnComplete(() =>
        {
            if (phase != Phase.Turning) return;
            drawn = model!.DrawCardReward();
            if (drawn is not null) SetReward(drawn);
            this.TweenScaleX(1f, HalfTurnTime).SetEase(UiEaseType.QuadOut).OnComplete(Landed);
        });
    }

    private void Landed()
    {
        if (phase != Phase.Turning) return;
        window!.Unlock();
        var reward = drawn;
        if (reward is null)
        {
            phase = Phase.Done;
            return;
        }
        AnalyticsEvents.TrackFlopReward(reward.type == RewardType.Gold ? "金币" : "钻石", "广告", model!.GetFlipCount());
        phase = Phase.Flying;
        RewardFlight.Fly(window.FlyHolder, reward.type, (CardRewardSlot)slot, () =>
        {
            phase = Phase.Done;
            RewardCredit.Pay(reward.type, reward.amount);
        });
    }

    /// <summary>
    /// The window is closing: a turn in progress ends now, its reward drawn if it was not yet and credited, so
    /// a watched video is never lost. Returns true when the card held the window's input lock.
    /// </summary>
    public bool Abort()
    {
        if (phase != Phase.Turning) return false;
        this.KillTweens();
        ScaleX = 1f;
        drawn ??= model?.DrawCardReward();
        phase = Phase.Done;
        if (drawn is { } reward) RewardCredit.Pay(reward.type, reward.amount);
        return true;
    }
}
