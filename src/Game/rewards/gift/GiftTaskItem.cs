/*
 * Shows one redemption task as a list row and keeps it current. Init binds the task, RefreshUI
 * picks the pages for its phase, and StartTimer fills the texts through ShowPhase, which then runs
 * again on each tick. A GiftTaskChanged message for the bound task leads back into RefreshUI with
 * a restart. Phase and counters live in GiftTaskInfo; the row itself holds just the timer and a
 * local count of seconds. RefreshUI and StartTimer do nothing before Init.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "com_task": one redemption task of the selected game. Binding a row moves a Waiting task whose
/// time is up into the queue; the row keeps a countdown of the phase's time, or refreshes the queue position
/// every minute. A countdown restarts with fresh seconds whenever its task changes, and never shows below zero.
/// </summary>
public sealed class GiftTaskItem : UiComponent
{
    public const string URL = "ui://qgl4fgwzrrhc2o";
    public const int StatePage = 0, QueuePage = 1, ProgressPage = 2;
    public const int PayDetail = 0, HoldDetail = 1, ReachDetail = 2, VideoDetail = 3, WaitDetail = 4, QueueDetail = 5, GoldDetail = 6;
    public const float TickSeconds = 1f, QueueTickSeconds = 60f;

    public UiController? gamePage, statePage, detailPage;
    public UiTextField? rewardText, requiredText, videoText, levelText, waitTimeText, waitHint, queueText, videoHint;
    public UiProgressBar? waitProgress;
    public BtnRedeem? redeemButton;

    private ComGiftModel? model;
    private GiftTaskInfo? task;
    private TimerTask? timerTask;
    /// <summary>
    /// Seconds left as last read from the task in StartTimer, then lowered by one per tick; it may
    /// go negative, and ShowPhase clamps it for display.
    /// </summary>
    private int remaining;
    private readonly Action<object?> onTaskChanged;

    public GiftTaskItem()
    {
        onTaskChanged = arg =>
        {
            if (arg is GiftTaskInfo t && task is not null && t.id == task.id) RefreshUI(true);
        };
    }

    public GiftTaskInfo? Task => task;
    public bool HasTimer => timerTask is not null;
    public int Remaining => remaining;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // With too few children or controllers every binding stays null, which the later code
        // tolerates by checking each one before use.
        if (ChildCount < 13 || ControllerCount < 3) return;
        gamePage = GetControllerAt(0);
        statePage = GetControllerAt(1);
        detailPage = GetControllerAt(2);
        rewardText = GetChildAt(3) as UiTextField;
        requiredText = GetChildAt(4) as UiTextField;
        videoText = GetChildAt(5) as UiTextField;
        levelText = GetChildAt(6) as UiTextField;
        waitTimeText = GetChildAt(7) as UiTextField;
        waitProgress = GetChildAt(8) as UiProgressBar;
        waitHint = GetChildAt(9) as UiTextField;
        queueText = GetChildAt(10) as UiTextField;
        videoHint = GetChildAt(11) as UiTextField;
        redeemButton = GetChildAt(12) as BtnRedeem;
    }

    public void Init(ComGiftModel giftModel, GiftTaskInfo info)
    {
        Release();
        model = giftModel;
        task = info;
        // Runs before RefreshUI so the pages already show QueueUp if the wait is over. It sends no
        // GiftTaskChanged message, so nothing else would redraw the row.
        info.TryEnterQueuePhase();
        if (rewardText is not null) rewardText.Text = "+" + UIUtil.FormatNumber(info.rewardQuantity, 0);
        if (requiredText is not null) requiredText.Text = UIUtil.FormatDouble(info.requiredQuantity, 0);
        if (redeemButton is not null)
        {
            redeemButton.SetPressScale(UIAnimConst.PressScale);
            redeemButton.OnClick.SetEx(OnRedeemClick);
        }
        RefreshUI(false);
        ModelDispatcher.Instance.AddListener(ModelMsg.GiftTaskChanged, onTaskChanged);
    }

    /// <summary>Pages by phase; <paramref name="restart"/> starts the countdown afresh.</summary>
    public void RefreshUI(bool restart)
    {
        if (task is null || model is null) return;
        if (restart) KillTimer();
        // The page comes from the selected game in the model, not from the task's own gameid.
        int gamePageIndex = ComGiftModel.GetGamePageIndex(model.SelectedGameId);
        SetPage(gamePage, gamePageIndex);
        SetPage(redeemButton?.gamePage, gamePageIndex);
        // Hidden for all phases first; ShowPhase turns it on again in the queue phases when a
        // video can still help.
        if (videoHint is not null) videoHint.Visible = false;
        switch (task.taskPhase)
        {
            case GiftTaskPhase.ToSubmit:
                // StartTimer refuses this phase, so a countdown left from an earlier phase has to
                // be stopped here.
                KillTimer();
                SetPage(statePage, StatePage);
                if (task.TaskType == GiftTaskType.Level) SetPage(detailPage, HoldDetail);
                else if (task.TaskType == GiftTaskType.Diamond) SetPage(detailPage, PayDetail);
                // A gold task asks for gold held, not diamonds paid.
                else if (task.TaskType == GiftTaskType.Gold) SetPage(detailPage, GoldDetail);
                break;
            case GiftTaskPhase.WatchVideo:
                SetPage(statePage, ProgressPage);
                SetPage(detailPage, VideoDetail);
                StartTimer();
                break;
            case GiftTaskPhase.ReachLevel:
                SetPage(statePage, ProgressPage);
                SetPage(detailPage, ReachDetail);
                StartTimer();
                break;
            case GiftTaskPhase.Waiting:
                SetPage(statePage, ProgressPage);
                SetPage(detailPage, WaitDetail);
                if (waitProgress is not null)
                {
                    waitProgress.Min = 0;
                    waitProgress.Max = task.reduceTimesLimit;
                    waitProgress.Value = task.reduceTimes;
                }
                waitHint?.SetVar("time", task.videoReduceTime).FlushVars();
                StartTimer();
                break;
            // Takes both QueueUp and QueueFinish, which share one page.
            default:
                SetPage(statePage, QueuePage);
                SetPage(detailPage, QueueDetail);
                videoHint?.SetVar("number", task.videoReduceRank).FlushVars();
                StartTimer();
                break;
        }
    }

    private static void SetPage(UiController? c, int index)
    {
        // An index past the last page is ignored and the controller keeps its current page.
        if (c is not null && index < c.PageCount) c.SelectedIndex = index;
    }

    public void StartTimer()
    {
        // A running timer is left alone, so RefreshUI(false) does not reset the countdown; a
        // restart has to kill it first.
        if (timerTask is not null || task is null || task.taskPhase == GiftTaskPhase.ToSubmit) return;
        float interval = TickSeconds;
        switch (task.taskPhase)
        {
            case GiftTaskPhase.WatchVideo:
            case GiftTaskPhase.ReachLevel:
                // The limit repeats in whole windows: with 24 hours and 90000 seconds since
                // submission, 3600 seconds of the second window are gone and 82800 remain.
                remaining = task.GetLimitRemainSeconds();
                break;
            case GiftTaskPhase.Waiting:
                // Counted videos shorten the wait: 2 hours with three videos of 10 minutes each is
                // 7200 - 1800 = 5400 seconds, less the time already waited.
                remaining = task.GetWaitingRemainSeconds();
                break;
            default:
                interval = QueueTickSeconds;
                break;
        }
        // Fills the texts at once; otherwise they would stay stale until the first tick, a full
        // minute in the queue.
        ShowPhase();
        timerTask = TimerUtil.GetTimer()?.AddLoopTimer(interval, _ => OnTimerTick());
    }

    private void OnTimerTick()
    {
        if (task is null) return;
        remaining--;
        ShowPhase();
    }

    private void ShowPhase()
    {
        if (task is null) return;
        string time = TimeFormatUtil.FormatCountdown(Math.Max(0, remaining));
        switch (task.taskPhase)
        {
            case GiftTaskPhase.WatchVideo:
                videoText?.SetVar("watch", task.GetRemainingVideos()).SetVar("time", time).FlushVars();
                break;
            case GiftTaskPhase.ReachLevel:
                levelText?.SetVar("level", task.requireLevel).SetVar("time", time).FlushVars();
                break;
            case GiftTaskPhase.Waiting:
                if (waitTimeText is not null) waitTimeText.Text = time;
                break;
            case GiftTaskPhase.QueueUp:
            case GiftTaskPhase.QueueFinish:
                // Adds people for whole days passed and may end the queue, so it must run before
                // the position is shown. In QueueFinish it returns at once.
                task.RefreshQueueCount(false);
                // With 50 in the queue, a mark of 10 and 30 places per video, 30 < 40 shows the
                // hint; at 40 in the queue, 30 < 30 fails and hides it.
                if (videoHint is not null) videoHint.Visible = task.CanReduceRankByVideo();
                queueText?.SetVar("ranked", task.queueCount).FlushVars();
                break;
        }
    }

    private void OnRedeemClick()
    {
        if (task is null) return;
        // A Level task asking for 20 from a player at level 12 has progress 12, so it ends in the
        // toast instead of the confirm window.
        if (task.IsRequirementMet())
        {
            UIMgr.OpenUI<ComGiftConfirmUICtrl>(task);
            return;
        }
        GiftText.ToastUnmet(task);
    }

    private void KillTimer()
    {
        timerTask?.Kill(false);
        // Cleared because StartTimer takes a non-null task as a running countdown.
        timerTask = null;
    }

    /// <summary>Stops the countdown and the task listener; the row can be bound again.</summary>
    public void Release()
    {
        KillTimer();
        ModelDispatcher.Instance.RemoveListener(ModelMsg.GiftTaskChanged, onTaskChanged);
        redeemButton?.OnClick.Clear();
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }
}
