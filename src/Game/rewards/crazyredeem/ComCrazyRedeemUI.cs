/*
 * Shows one gift task as a timed offer and keeps its countdown running. OnInit starts the offer if
 * it has no end time yet; OnOpen then calls Reload, which loads the task and game, fills the view
 * and starts a one-second timer. A change of the bound game runs Reload again, while a change of
 * the shown task ends the offer. The timer, the close button and a missing task all close the
 * window through the controller, and OnClose releases the timer and effect.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The crazy-redeem window: the partner game's first task as a 24-hour offer. Its first opening starts the
/// 24 hours; its own countdown closes it at the end. Submitting the task from the confirm window closes it
/// with a success toast and opens the task list on the partner game.
/// </summary>
[UIView(ComGiftModel.PackageName, "com_crazy_redeem", UILayer.Popup, OpenAnim = true, Mask = true)]
public sealed class ComCrazyRedeemUI : BaseUI<ComCrazyRedeemUICtrl, ComCrazyRedeem>
{
    private ComGiftModel? model;
    private GiftTaskInfo? task;
    private GiftGameInfo? game;
    private TimerTask? timerTask;
    /// <summary>
    /// Seconds left, set from the clock in RefreshUI and then lowered by one on each timer tick.
    /// </summary>
    private int remaining;
    private Engine.Core.SceneObject? effect;
    private readonly Action<object?> onTaskChanged, onBindChanged;

    public const string FirstCrazyRedeemKey = "Gift_FirstCrazyRedeem";

    public ComCrazyRedeemUI(ComCrazyRedeemUICtrl? ctrl) : base(ctrl)
    {
        onTaskChanged = arg => OnTaskChanged(arg as GiftTaskInfo);
        onBindChanged = _ => Reload();
    }

    public GiftTaskInfo? Task => task;
    public int Remaining => remaining;

    protected override void OnInit()
    {
        model = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;
        _ = moduleMgr?.GetModel("ComCrazyRedeemModel");
        // An end time of 0 means the offer has not started. Any other value is kept, so opening
        // the window again continues the same offer instead of restarting it.
        if (model is null || model.crazyRedeemEndTime != 0) return;
        model.StartCrazyRedeem();
        // The main screen's button is refreshed after the start so that it picks up the new offer
        // state.
        UIMgr.Existing?.GetDynamicUI<ComMainUI>()?.View?.btnApply?.RefreshUI();
    }

    protected override void OnBind(ComCrazyRedeem view)
    {
        view.btnGift?.OnClick.SetEx(OnGiftClick);
        view.closeButton?.OnClick.SetEx(() => ctrl?.CloseUI(null));
        view.changeGameButton?.OnClick.SetEx(() => UIMgr.OpenUI<ComBindGameUICtrl>(null));
    }

    protected override void OnOpen(object? args)
    {
        if (view?.effect is { } holder) effect = EffectUtil.LoadEffect(EffectPath.fx_exchange, holder);
        GiftsSwitchCtrl.Instance?.TrackHomepage();
        // TryAutoOpen checks this flag, so once the window has opened it is not opened
        // automatically again. It is set before Reload, and therefore holds even if a missing task
        // closes the window at once.
        if (model is not null) model.crazyRedeemShown = true;
        Reload();
    }

    protected override void AddListener()
    {
        Listen(modelDispatcher, ModelMsg.GiftTaskChanged, onTaskChanged);
        Listen(modelDispatcher, ModelMsg.CrazyBindGameChanged, onBindChanged);
    }

    protected override void OnClose()
    {
        KillTimer();
        EffectUtil.DestroyEffect(effect);
        effect = null;
        // Only the first close reports the guide step. Cleanup must stay above this line, because
        // later closes return here.
        if (!PrefsFlagUtil.IsFirst(FirstCrazyRedeemKey)) return;
        AnalyticsEvents.TrackGuideStep2_2();
        PrefsFlagUtil.MarkDone(FirstCrazyRedeemKey);
    }

    /// <summary>A partner game without a task has no offer to show: the window closes.</summary>
    private void Reload()
    {
        // LoadTask must come first: it sets the task the refreshes read and the bar's range before
        // RefreshUI sets the bar's value.
        LoadTask();
        if (task is null)
        {
            LogUtil.LogErrorFormat("[ComCrazyRedeemUI]The partner game {0} has no task; the offer closes.", model?.crazyBindGameId ?? 0);
            ctrl?.CloseUI(null);
            return;
        }
        RefreshUI();
        RefreshButton();
    }

    public void LoadTask()
    {
        task = model?.GetCrazyBindTask();
        game = model?.GetGiftGame(model.crazyBindGameId);
        if (view?.progress is { } bar && task is not null)
        {
            bar.Min = 0;
            bar.Max = task.requiredQuantity;
        }
    }

    public void RefreshUI()
    {
        // Stopping the old timer first keeps repeated refreshes from leaving two loops running,
        // which would lower the count twice a second.
        KillTimer();
        if (view is null || task is null || model is null) return;
        bool met = task.IsRequirementMet();
        if (view.page is { } page) page.SelectedIndex = met ? 1 : 0;
        if (view.bigCurrency is { } big) big.Url = game is null ? null : UIHelper.GetItemURL(ComGiftModel.PackageName, game.currencyBigRes);
        if (view.smallCurrency is { } small) small.Url = game is null ? null : UIHelper.GetItemURL(ComGiftModel.PackageName, game.currencySmallRes);
        // With an end time of 1000 and a clock of 940 this gives 60, so the sixtieth tick closes
        // the window. If the end has passed, say at -5, the text shows zero and the first tick
        // closes it.
        remaining = model.crazyRedeemEndTime - model.Now();
        if (view.progress is { } bar) bar.Value = task.GetProgress();
        view.rewardText?.SetVar("count", UIUtil.FormatDouble(task.rewardQuantity, DiamondRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0)).FlushVars();
        view.requiredText?.SetVar("count", task.requiredQuantity).FlushVars();
        ShowCountdown();
        timerTask = TimerUtil.GetRealtimeTimer()?.AddLoopTimer(1f, _ => OnTimerTick());
    }

    private void OnTimerTick()
    {
        remaining--;
        ShowCountdown();
        if (remaining > 0) return;
        KillTimer();
        ctrl?.CloseUI(null);
    }

    private void ShowCountdown()
    {
        if (view?.countdown is { } t) t.Text = TimeFormatUtil.FormatCountdown(Math.Max(0, remaining));
    }

    public void RefreshButton()
    {
        // Uses the same test as OnGiftClick, so page 1 appears when a click would open the confirm
        // window.
        if (view?.btnGift?.page is { } page && task is not null) page.SelectedIndex = task.IsRequirementMet() ? 1 : 0;
    }

    public void OnGiftClick()
    {
        // The requirement is tested again at the click; while it is unmet, the button just closes
        // the window.
        if (task is not null && task.IsRequirementMet()) UIMgr.OpenUI<ComGiftConfirmUICtrl>(task);
        else ctrl?.CloseUI(null);
    }

    private void OnTaskChanged(GiftTaskInfo? changed)
    {
        // The message carries the changed task, so ids are compared to ignore changes to other
        // tasks.
        if (changed is null || task is null || changed.id != task.id) return;
        AnalyticsEvents.TrackGuideStep4_1();
        GiftText.Toast(GiftText.Get("SuccessTips"));
        UIMgr.OpenUI<ComGiftUICtrl>(model?.crazyBindGameId);
        ctrl?.CloseUI(null);
    }

    private void KillTimer()
    {
        timerTask?.Kill(false);
        timerTask = null;
    }
}
