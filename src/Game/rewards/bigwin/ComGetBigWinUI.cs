using OrbitCore;
using Skeleton;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The flop-card window: deals four rewards face up, turns them face down at the deal's "flop" label, and pays
/// each card the player turns for a video (see <see cref="FlopCardItem"/>). Once all are turned the chest opens
/// the extra-diamond window. Closing with no card turned shows the flop interstitial.
/// </summary>
[UIView("G007_getreward", "com_getbigwin", UILayer.Popup, OpenAnim = true, Mask = true)]
public sealed class ComGetBigWinUI : BaseUI<ComGetBigWinUICtrl, BigWinView>
{
    public const string ChestStatic = "static";
    public const string ChestEnter = "enter";
    public const string FlopLabel = "flop";
    public const string EndLabel = "end";
    public const float ShuffleSoundDelay = 0.6f;

    private readonly Action<object?> onFlipped;
    private ComGetBigWinModel? model;
    private SkeletonAnimation? chest;
    private int locks;
    private bool dealing;

    public ComGetBigWinUI(ComGetBigWinUICtrl? ctrl) : base(ctrl)
    {
        onFlipped = _ => UpdateProgress();
    }

    public ComGetBigWinModel? Model => model;
    public bool IsAllTurned { get; private set; }
    public bool IsDealing => dealing;

    /// <summary>The window's own fly-currency holder; the card flights start there.</summary>
    public UiComponent? FlyHolder => view?.flyCurrency;

    protected override void OnBind(BigWinView view)
    {
        if (view.btnClose is { } close)
        {
            close.Visible = false;
            close.OnClick.Set(OnCloseClick);
        }
        view.chestArea?.OnClick.Set(OnChestClick);
    }

    protected override void OnBeforeOpen(object? args) => AnalyticsEvents.TrackFlopPopup();

    protected override void OnOpen(object? args)
    {
        model = ModuleMgr.Instance.GetModel<ComGetBigWinModel>();
        if (model is null || view is null)
        {
            LogUtil.LogError("[ComGetBigWinUI]The flop model or view is missing; the window closes.");
            ctrl?.CloseUI(null);
            return;
        }
        model.Reset();
        Refresh();
        chest = EffectUtil.LoadSkeletonLoop(EffectPath.fx_baoxiangdoudong, view.chestHolder, ChestStatic);
    }

    protected override void AddListener() => Listen(modelDispatcher, ModelMsg.BigWinRewardDrawn, onFlipped);

    /// <summary>Deals the rewards face up, locks input for the deal and hooks its "flop" and end.</summary>
    private void Refresh()
    {
        var v = view!;
        var m = model!;
        if (v.progress is { } bar)
        {
            bar.Min = 0;
            bar.Max = m.CardCount;
        }
        UpdateProgress();
        GridMgr.PlaySound(AudioName.ui_GetReward2);
        UIUtil.DelayInvokeMethod(ShuffleSoundDelay, () => { if (!IsClose) GridMgr.PlaySound(AudioName.ui_Shuffle); }, false);
        Lock();
        dealing = true;
        var dealt = m.GetCards();
        for (int k = 0; k < v.cards.Length; k++)
        {
            var card = v.cards[k];
            if (card is null) continue;
            card.Init(this, m, k);
            if (k < dealt.Count) card.SetReward(dealt[k]);
        }
        var deal = v.deal;
        if (deal is null)
        {
            TurnAllDown();
            DealEnded();
            return;
        }
        deal.SetHook(FlopLabel, TurnAllDown);
        if (deal.Playing && deal.HasLabel(EndLabel)) deal.SetHook(EndLabel, DealEnded);
        else deal.Play(DealEnded);
    }

    private void TurnAllDown()
    {
        if (view is null) return;
        foreach (var card in view.cards) card?.TurnFaceDown();
    }

    private void DealEnded()
    {
        if (!dealing || IsClose) return;
        dealing = false;
        Unlock();
        if (view?.btnClose is { } close) UIUtil.DelayAppearButton(close);
    }

    private void UpdateProgress()
    {
        if (model is null) return;
        int flips = model.GetFlipCount();
        if (view?.progress is { } bar) bar.Value = flips;
        if (flips < model.CardCount || IsAllTurned) return;
        IsAllTurned = true;
        if (chest is not null) SkeletonAnimHelper.PlayAnimationLoop(chest, ChestEnter);
    }

    private void OnChestClick()
    {
        if (!IsAllTurned || IsClose) return;
        AnalyticsEvents.TrackFlopExtraClick();
        model?.OpenExtraDiamond();
        ctrl?.CloseUI(null);
    }

    private void OnCloseClick()
    {
        AnalyticsEvents.TrackFlopClose();
        ctrl?.CloseUI(null);
    }

    /// <summary>Takes one input lock for this window.</summary>
    public void Lock()
    {
        locks++;
        InteractionCtrl.Instance?.Pause();
    }

    /// <summary>Gives back one lock this window took.</summary>
    public void Unlock()
    {
        if (locks <= 0) return;
        locks--;
        InteractionCtrl.Instance?.Resume();
    }

    protected override void OnClose()
    {
        dealing = false;
        if (view is not null)
            foreach (var card in view.cards) card?.Abort();
        // A card whose video was watched counts as turned, even when closed mid-turn.
        bool noFlip = model is null || model.GetFlipCount() == 0;
        RewardFlight.Settle(FlyHolder);
        while (locks > 0) Unlock();
        view?.deal?.ClearHooks();
        EffectUtil.DestroySkeleton(chest);
        chest = null;
        if (noFlip) RewardAdverts.ShowInterstitial(RewardAdverts.FlopInterstitial);
    }
}
