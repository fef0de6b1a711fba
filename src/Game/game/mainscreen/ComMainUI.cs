/*
 * Drives the main screen from messages: opening fills every widget once, and the listeners then
 * repeat just the refresh that a change calls for. OnBind hooks the buttons, OnBeforeOpen readies
 * the board and the self-contained widgets, and OnOpen draws the values and starts the skin icon
 * timer, which OnDestroyUI stops. Refreshes read the current state from PlayerData, the game model
 * or the preferences rather than from the message, so they can be repeated freely. Bound widgets
 * may be null, and each step then skips what is missing.
 */
using System.Globalization;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The main screen: hosts the board, shows the counters, the total score, the highest tile, the level bar and
/// the skill buttons, previews the merge of the chain being drawn and flies merge gold into the gold counter.
/// It stays open for the whole run; other windows open above it.
/// </summary>
[UIView("G001_main", "com_main", UILayer.Normal)]
public sealed class ComMainUI : BaseUI<ComMainUICtrl, ComMain>
{
    /// <summary>
    /// Only the presence of these preference keys counts, not their value: a stored key means the
    /// free use of that skill is spent. Renaming one would hand out the free use again.
    /// </summary>
    public const string SortSkillKey = "IsFirst_SortSkill";
    public const string RemoveSkillKey = "IsFirst_RemoveSkill";
    public const string DoubleSkillKey = "IsFirst_DoubleSkill";
    public const int SortVideoSlot = 4, RemoveVideoSlot = 5, DoubleVideoSlot = 6;
    public const float SkinIconInterval = 2f;
    public const float SkinIconScaleTime = 0.2f;
    private const string Tag = "[ComMainUI]";

    private GameModel? gameModel;
    private ComGiftModel? giftModel;
    private TimerTask? skinTask;
    private int skinIndex;

    public ComMainUI(ComMainUICtrl? ctrl) : base(ctrl) { }

    /// <summary>The bound screen component; null before binding or when the package is not a "com_main".</summary>

    protected override void OnInit()
    {
        // Either model stays null when the module manager or a model of that type is missing; the
        // methods below check for it.
        gameModel = moduleMgr?.GetModel("GameModel") as GameModel;
        giftModel = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;
    }

    protected override void OnBind(ComMain view)
    {
        view.btnSkins?.OnClick.SetEx(() => UIMgr.OpenUI<ComGiftSkinsUICtrl>(null));
        view.btnSetting?.OnClick.SetEx(() => UIMgr.OpenUI<ComSettingUICtrl>(null));
        view.btnDebug?.OnClick.SetEx(() => UIMgr.OpenUI<ComDebugUICtrl>(null));
        view.btnApply?.OnClick.SetEx(GiftAction);
        view.comGold?.OnClick.SetEx(GiftAction);
        if (view.comDiamond?.btnDiamond is { } diamond)
        {
            diamond.OnClick.SetEx(GiftAction);
            diamond.DownEffect = UiButtonDownEffect.Scale;
            diamond.DownEffectValue = 1f;
        }
        view.btnSort?.OnClick.SetEx(OnSortClick);
        view.btnRemove?.OnClick.SetEx(OnRemoveClick);
        view.btnDouble?.OnClick.SetEx(OnDoubleClick);
    }

    protected override void OnBeforeOpen(object? args)
    {
        if (view is null) return;
        // Without a current channel the build type counts as 0, which hides the debug button;
        // DebugToggle can still change it later.
        if (view.btnDebug is { } debug) debug.Visible = (Channel.Current?.GetBuildType() ?? 0) != 0;
        if (view.gridContainer is { } board)
        {
            // The board binds its own parts before the grid manager receives it, since Init is
            // given the board to work on.
            board.Bind();
            GridMgr.Instance.Init(board);
        }
        else LogUtil.LogError($"{Tag}com_main has no board container at child 1.");
        view.comGrowup?.Init();
        view.pbLimitDiamond?.Init();
        view.btnApply?.Init();
        view.btnFacebook?.Init();
    }

    protected override void OnOpen(object? args)
    {
        if (view is null) return;
        RefreshHighestScore();
        // False keeps the effects silent on opening; the change messages pass true.
        RefreshGold(false);
        RefreshDiamond(false);
        RefreshExchangeWidgets();
        StartSkinIconLoop();
        RefreshTotalScore();
        RefreshHudGroup();
        RefreshSkillPages();
        RefreshDoubleButton();
        GameLog.Info(Tag + "Main screen opened, total score " + PlayerData.Instance.TotalScore.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroyUI()
    {
        // The loop timer does not end with the view, so it is removed here before the reference is
        // dropped.
        StopSkinIconLoop();
        view = null;
    }

    protected override void AddListener()
    {
        Listen(uiCtrlDispatcher, UICtrlMsg.DebugToggle, arg => { if (view?.btnDebug is { } b && arg is bool v) b.Visible = v; });
        Listen(modelDispatcher, ModelMsg.GoldChanged, _ => RefreshGold(true));
        Listen(modelDispatcher, ModelMsg.DiamondsChanged, _ => RefreshDiamond(true));
        Listen(modelDispatcher, ModelMsg.TotalScoreChanged, _ =>
        {
            // The highest tile is redrawn with the score because no listener here follows it
            // separately.
            RefreshTotalScore();
            RefreshHighestScore();
            GameLog.Info(Tag + "Total score " + PlayerData.Instance.TotalScore.ToString(CultureInfo.InvariantCulture));
        });
        Listen(ctrlDispatcher, CtrlMsg.InfoSwitchChanged, _ => RefreshExchangeWidgets());
        // A payload that is not a whole number counts as a chain of length 0 and so hides the
        // preview.
        Listen(gameDispatcher, GameMsg.ChainChanged, arg => OnChainChanged(arg is int n ? n : 0));
        Listen(gameDispatcher, GameMsg.ConnectEnd, _ => ShowPreview(false));
        Listen(modelDispatcher, ModelMsg.GridChanged, _ => RefreshDoubleButton());
        Listen(gameDispatcher, GameMsg.MergeGold, arg => { if (arg is MergeGoldData data) FlyMergeGold(data); });
    }

    /// <summary>Makes the HUD group visible; the game guide calls it when it ends.</summary>
    public void ShowHudGroup()
    {
        if (view?.hudGroup is { } hud) hud.Visible = true;
    }

    // ---- refreshes ----

    public void RefreshHighestScore()
    {
        if (view?.comHighestscore?.title is { } t && gameModel is not null) t.Text = UIUtil.FormatPowerLabel(gameModel.maxPower);
    }

    public void RefreshTotalScore()
    {
        if (view?.txtScore is { } t) t.Text = NumberFormatUtil.FormatBig(PlayerData.Instance.TotalScore, 2, 3);
    }

    public void RefreshGold(bool withEffect)
    {
        var gold = view?.comGold;
        if (gold?.title is null) return;
        // The decimals come from the current reward row; with no row the amount is shown as a
        // whole number.
        int decimals = GoldRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0;
        gold.title.Text = UIUtil.FormatFloat(PlayerData.Instance.GoldCoin, decimals);
        if (withEffect && gold.effect is not null) EffectUtil.LoadEffectOnce(EffectPath.fx_jinbi, gold.effect);
    }

    public void RefreshDiamond(bool withEffect)
    {
        var diamond = view?.comDiamond;
        if (diamond?.title is null) return;
        int decimals = DiamondRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0;
        diamond.title.Text = UIUtil.FormatDouble(PlayerData.Instance.mCashNumber, decimals);
        if (withEffect && diamond.effect is not null) EffectUtil.LoadEffectOnce(EffectPath.fx_zhuanshi, diamond.effect);
    }

    /// <summary>The apply and skins buttons, the level bar and both counters show exactly while the exchange is open.</summary>
    public void RefreshExchangeWidgets()
    {
        if (view is null) return;
        bool open = CommonGlobal.Instance.IsOpenExchange();
        SetVisible(view.btnApply, open);
        SetVisible(view.btnSkins, open);
        SetVisible(view.comGrowup, open);
        SetVisible(view.comGold, open);
        SetVisible(view.comDiamond, open);
    }

    /// <summary>
    /// Covers a guide finished before this opening; ShowHudGroup handles one that ends while the
    /// screen is open.
    /// </summary>
    public void RefreshHudGroup() => SetVisible(view?.hudGroup, GameModel.IsGameGuideDone);

    /// <summary>Page 1 of a skill button once its free first use is spent, else page 0.</summary>
    public void RefreshSkillPages()
    {
        if (view is null) return;
        SetPage(view.btnSort?.first, SortSkillKey);
        SetPage(view.btnRemove?.first, RemoveSkillKey);
        SetPage(view.btnDouble?.first, DoubleSkillKey);
    }

    /// <summary>The Double button is greyed and untouchable while every tile holds the same number.</summary>
    public void RefreshDoubleButton()
    {
        var button = view?.btnDouble;
        // Without the game model the button keeps its last look and touch state.
        if (button is null || gameModel is null) return;
        bool same = gameModel.IsAllSamePower();
        button.Grayed = same;
        button.Touchable = !same;
    }

    private static void SetPage(UiController? controller, string key)
    {
        // UseSkill stores false under the key, so testing the stored value instead of its presence
        // would show page 0 forever.
        if (controller is not null) controller.SelectedIndex = PrefsUtil.HasKey(key) ? 1 : 0;
    }

    private static void SetVisible(UiObject? o, bool visible)
    {
        if (o is not null) o.Visible = visible;
    }

    // ---- merge preview and gold flight ----

    private void OnChainChanged(int length)
    {
        // A merge needs two tiles, so length 1 still shows the total score and length 2 is the
        // first to show the preview.
        if (length < 2)
        {
            ShowPreview(false);
            return;
        }
        int power = GridMgr.Instance.CalcMergePower();
        // The number is set before the tile becomes visible, so the previous chain's result does
        // not flash up.
        if (view?.comGrid is { } preview) preview.ShowPower(power);
        ShowPreview(true);
    }

    /// <summary>
    /// Score text and preview tile are switched in opposite directions, so showing one hides the
    /// other.
    /// </summary>
    private void ShowPreview(bool preview)
    {
        SetVisible(view?.txtScore, !preview);
        SetVisible(view?.comGrid, preview);
    }

    private void FlyMergeGold(MergeGoldData data)
    {
        int count = data.count;
        // The sender may supply its own landing action, which then replaces the default credit
        // entirely; whoever passes one is responsible for adding the gold.
        var land = data.landed ?? (() => PlayerData.Instance.AddGold(count));
        var icon = view?.comGold?.icon;
        // With no icon to fly to, the landing action runs at once, so the gold does not depend on
        // the animation.
        if (icon is null)
        {
            land();
            return;
        }
        UIUtil.FlySingleCurrency(data.screenPos, UIUtil.GetRootPosition(icon), RewardType.Gold, land, UILayer.Top);
    }

    // ---- buttons ----

    private void GiftAction()
    {
        // Shared by the apply button and both counters. The exchange state is tested again at the
        // click, and an active crazy redeem takes precedence over the normal gift window.
        if (!CommonGlobal.Instance.IsOpenExchange()) return;
        if (giftModel is { IsCrazyRedeemActive: true }) UIMgr.OpenUI<ComCrazyRedeemUICtrl>(null);
        else UIMgr.OpenUI<ComGiftUICtrl>(null);
    }

    private void OnSortClick() => UseSkill(SortSkillKey, SortVideoSlot, () => GridMgr.Instance.ReSortSkill());

    private void OnRemoveClick()
    {
        // The sound belongs to the tap, so it plays for a free use and for a video offer alike.
        AudioMgr.Instance?.PlayGameAudio(AudioName.game_UseDelete, 0f, false, true);
        UseSkill(RemoveSkillKey, RemoveVideoSlot, () => GridMgr.Instance.RemoveMinValueSkill());
    }

    private void OnDoubleClick() => UseSkill(DoubleSkillKey, DoubleVideoSlot, () => UIMgr.OpenUI<DoubleSelectUICtrl>(null));

    /// <summary>The first use is free and spends the key; later uses need a watched rewarded video.</summary>
    private void UseSkill(string key, int videoSlot, Action action)
    {
        if (PrefsUtil.HasKey(key))
        {
            // With no ad slot nothing happens, and a video reported as not watched leaves the
            // skill unused. The key already exists on this path, so the button page needs no
            // refresh.
            AdInterstitial.GetVideoAdSlot(videoSlot)?.ShowVideoAd(watched =>
            {
                if (watched) action();
            });
            return;
        }
        // The action runs before the key is written, so an exception in it leaves the free use
        // unspent.
        action();
        PrefsUtil.SetBool(key, false);
        // The page is read from the key, so this must follow SetBool to switch the button from
        // page 0 to 1.
        RefreshSkillPages();
    }

    // ---- skin icon loop ----

    private void StartSkinIconLoop()
    {
        var names = giftModel?.GetSkinIconList();
        var loader = view?.btnSkins?.icon;
        // With no names or no loader no timer is created, and StopSkinIconLoop then has nothing to
        // remove.
        if (names is null || names.Count == 0 || loader is null) return;
        skinIndex = 0;
        loader.Url = UIHelper.GetItemURL("A000_common", names[0]);
        skinTask = TimerUtil.GetTimer()?.AddLoopTimer(SkinIconInterval, _ => NextSkinIcon());
    }

    private void NextSkinIcon()
    {
        // The list is fetched again on each tick, so it may change length between ticks; the
        // remainder keeps the index valid. With three names, index 2 is followed by 0.
        var names = giftModel?.GetSkinIconList();
        var loader = view?.btnSkins?.icon;
        if (names is null || names.Count == 0 || loader is null || loader.IsDisposed) return;
        skinIndex = (skinIndex + 1) % names.Count;
        string? url = UIHelper.GetItemURL("A000_common", names[skinIndex]);
        // The icon shrinks to nothing, changes picture while invisible and grows back. Both halves
        // take 0.2 s, 0.4 s in all, which must stay below the 2 s interval so that swaps do not
        // overlap.
        loader.TweenScale(System.Numerics.Vector2.Zero, SkinIconScaleTime).OnComplete(() =>
        {
            // The loader may have been disposed during the shrink, so it is tested again before
            // use.
            if (loader.IsDisposed) return;
            loader.Url = url;
            loader.TweenScale(System.Numerics.Vector2.One, SkinIconScaleTime);
        });
    }

    private void StopSkinIconLoop()
    {
        if (skinTask is null) return;
        TimerUtil.GetTimer()?.RemoveTimer(skinTask);
        skinTask = null;
    }
}
