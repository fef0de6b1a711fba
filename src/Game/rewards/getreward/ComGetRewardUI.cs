/*
 * Rolls one reward per opening, shows it, and pays it at most once. OnBeforeOpen calls Roll, which
 * fixes Kind, Amount and Puzzle, and then Show, which picks the pages, text and effects from them.
 * A watched video or a free claim ends in Grant, while the close text leaves without it. The click
 * handlers and the video callback share the granted flag, which with IsClose stops a second claim.
 * Grant hands the credit to the reward flight, so payment does not depend on the window staying
 * open.
 */
using Engine.Core;
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The random reward pop-up after a won gift box: rolls diamonds, gold or skin fragments by the level's
/// weights, pays them for a video or a free claim, and pays nothing (with an interstitial) when closed.
/// </summary>
[UIView("G007_getreward", "com_getreward", UILayer.Popup, OpenAnim = true, Mask = true)]
public sealed class ComGetRewardUI : BaseUI<ComGetRewardUICtrl, ComGetreward>
{
    private const string Tag = "[ComGetRewardUI]";

    private ComGetRewardModel? model;
    private SceneObject? ribbon;
    private SceneObject? burst;
    /// <summary>
    /// Set by Grant and not reset here, so one window instance pays at most once.
    /// </summary>
    private bool granted;

    public ComGetRewardUI(ComGetRewardUICtrl? ctrl) : base(ctrl) { }

    /// <summary>The rolled kind of this opening.</summary>
    public RewardType Kind { get; private set; }

    /// <summary>The rolled amount (fragments for a skin reward).</summary>
    public double Amount { get; private set; }

    /// <summary>The puzzle that receives a skin reward.</summary>
    public SkinPuzzleInfo? Puzzle { get; private set; }

    protected override void OnInit() => model = ModuleMgr.Instance.GetModel<ComGetRewardModel>();

    protected override void OnBind(ComGetreward view)
    {
        view.btnVideo?.OnClick.SetEx(OnVideoClick);
        view.btnFree?.OnClick.SetEx(OnFreeClick);
        if (view.closeText is { } close)
        {
            close.OnClick.SetEx(OnCloseClick);
            UIUtil.DelayAppearButton(close);
        }
    }

    protected override void OnBeforeOpen(object? args)
    {
        // Roll must come first, because Show reads the kind, amount and puzzle it sets.
        Roll();
        Show();
    }

    protected override void OnOpen(object? args) => GridMgr.PlaySound(AudioName.ui_GetReward);

    protected override void OnClose()
    {
        EffectUtil.DestroyEffect(ribbon);
        EffectUtil.DestroyEffect(burst);
        // Dropping the references keeps a later close from destroying the same effects again.
        ribbon = burst = null;
    }

    /// <summary>
    /// A missing model counts as no free claim, so the window then offers the video.
    /// </summary>
    private bool HasFree => model?.HasFreeCount() == true;

    /// <summary>Picks the kind by the level's weights (no skin when no puzzle can take fragments) and its amount.</summary>
    private void Roll()
    {
        // Indexed by the numeric value of RewardType. A shorter table row leaves the remaining
        // weights at 0, and entries past the third are ignored.
        var weights = new int[3];
        var row = PlayerData.Instance.GetLevelRow();
        if (row?.randomRewardProbability is { } p)
            for (int i = 0; i < weights.Length && i < p.Length; i++) weights[i] = p[i];
        else LogUtil.LogError($"{Tag}The level row has no reward weights.");
        var gift = ModuleMgr.Instance.GetModel<ComGiftModel>();
        var (count, puzzle) = gift?.PickRandomPuzzleReward() ?? (0, null);
        // The count can be 0 even with a puzzle, since the fragment share is cut to a whole
        // number: 1 percent of 50 pieces gives 0.5, so 0. Skin then leaves the draw.
        if (count <= 0 || puzzle is null) weights[(int)RewardType.Skin] = 0;
        // A negative pick becomes index 0; the check below replaces a skin result that has nothing
        // to give.
        var kind = (RewardType)Math.Max(0, RewardRandom.WeightedPick(weights));
        if (kind == RewardType.Skin && (count <= 0 || puzzle is null))
        {
            // Every weight was 0: nothing can take fragments, so diamonds are given instead.
            LogUtil.LogError($"{Tag}No reward kind has a weight; diamonds are given.");
            kind = RewardType.Diamond;
        }
        Kind = kind;
        Puzzle = kind == RewardType.Skin ? puzzle : null;
        // A skin reward uses the count drawn together with its puzzle above, so the amount and its
        // receiver belong together.
        Amount = kind switch
        {
            RewardType.Diamond => DiamondRewardMgr.Instance.GetRandomDiamond(),
            RewardType.Gold => GoldRewardMgr.Instance.GetRandomGold(),
            _ => count,
        };
    }

    private void Show()
    {
        var v = view;
        if (v is null) return;
        ribbon = EffectUtil.LoadEffectOnce(EffectPath.fx_caidai, v.ribbonHolder);
        switch (Kind)
        {
            case RewardType.Skin:
                SetPage(v.kind, ComGetreward.KindSkin);
                v.SetCount(((int)Amount).ToString(System.Globalization.CultureInfo.CurrentCulture));
                if (v.skinLoader is { } loader && Puzzle is { } puzzle)
                    loader.Url = UIHelper.GetItemURL("A000_common", puzzle.skinRes) ?? loader.Url;
                if (v.skinPieces is { } pieces && Puzzle is { } skin)
                {
                    pieces.SetVar("skin", skin.skinName);
                    pieces.FlushVars();
                }
                break;
            case RewardType.Gold:
                SetPage(v.kind, ComGetreward.KindGold);
                v.SetCount(UIUtil.FormatDouble(Amount, GoldRewardMgr.Instance.GetPrecision()));
                burst = EffectUtil.LoadEffectOnce(EffectPath.fx_jiangli_baodian, v.goldHolder);
                break;
            default:
                SetPage(v.kind, ComGetreward.KindDiamond);
                v.SetCount(UIUtil.FormatDouble(Amount, DiamondRewardMgr.Instance.GetPrecision()));
                burst = EffectUtil.LoadEffectOnce(EffectPath.fx_jiangli_baodian, v.diamondHolder);
                break;
        }
        // The page is chosen once per showing, from the free claims left at that moment.
        SetPage(v.button, HasFree ? ComGetreward.ButtonFree : ComGetreward.ButtonVideo);
        if (Kind == RewardType.Diamond) GiftsSwitchCtrl.Instance?.TrackStuffImpression(HasFree);
    }

    private string TypeName => Kind switch
    {
        RewardType.Diamond => "钻石",
        RewardType.Gold => "金币",
        _ => "碎片",
    };

    private void OnVideoClick()
    {
        if (granted || IsClose) return;
        bool diamond = Kind == RewardType.Diamond;
        if (diamond) GiftsSwitchCtrl.Instance?.TrackStuffClick(false);
        RewardAdverts.ShowVideo(RewardAdverts.RandomRewardVideo, watched =>
        {
            // Checked again because the state may have changed since the click; an unwatched video
            // returns here and leaves the window open for another try.
            if (!watched || granted || IsClose) return;
            AnalyticsEvents.TrackMergeReward(TypeName, "广告");
            if (diamond) GiftsSwitchCtrl.Instance?.TrackStuffGetSuccess(false);
            Grant();
        });
    }

    private void OnFreeClick()
    {
        if (granted || IsClose || model is null || !model.HasFreeCount()) return;
        if (Kind == RewardType.Diamond)
        {
            GiftsSwitchCtrl.Instance?.TrackStuffClick(true);
            GiftsSwitchCtrl.Instance?.TrackStuffGetSuccess(true);
        }
        AnalyticsEvents.TrackMergeReward(TypeName, "免费");
        // The claim is used up and stored before the grant. With 1 left it becomes 0, and the next
        // opening shows the video button.
        model.SetFreeCount(model.GetFreeCount() - 1);
        Grant();
    }

    private void OnCloseClick()
    {
        if (granted || IsClose) return;
        AnalyticsEvents.TrackMergeReward(TypeName, "未领取");
        RewardAdverts.ShowInterstitial(RewardAdverts.RandomRewardInterstitial);
        ctrl?.CloseUI(null);
    }

    /// <summary>Starts the reward's flight into the main screen, closes the window, and credits at the flight's end.</summary>
    private void Grant()
    {
        // Set before the flight and the close, so further clicks or a late video callback return
        // early.
        granted = true;
        if (view is not null) view.Touchable = false;
        // The callback works on these local copies, so it does not read the window's properties
        // after the close.
        var kind = Kind;
        double amount = Amount;
        var puzzle = Puzzle;
        RewardFlight.FlyToMain(kind, () =>
        {
            if (kind == RewardType.Skin) puzzle?.AddCount((int)amount);
            else RewardCredit.Pay(kind, amount);
        });
        ctrl?.CloseUI(null);
    }

    private static void SetPage(UiKit.UiController? controller, int page)
    {
        // A page the controller does not have is skipped, leaving the current page selected.
        if (controller is not null && page < controller.PageCount) controller.SelectedIndex = page;
    }
}
