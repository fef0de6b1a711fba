using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The confirm window of one task: the player types an account name (validated, never stored or sent) and
/// submits; a Level task then shows its video notice and a Diamond task its level notice, with the window's
/// countdown. The account is checked again at the click, so a text that changed faster than the debounced
/// input events cannot slip through.
/// </summary>
[UIView(ComGiftModel.PackageName, "com_confirm", UILayer.Highest, OpenAnim = true, CloseAnim = true, Mask = true)]
public sealed class ComGiftConfirmUI : BaseUI<ComGiftConfirmUICtrl, ComConfirm>
{
    public const int InputPage = 0, VideoPage = 1, LevelPage = 2;

    private GiftTaskInfo? task;
    private TimerTask? timerTask;
    private int remaining;

    public ComGiftConfirmUI(ComGiftConfirmUICtrl? ctrl) : base(ctrl) { }

    public GiftTaskInfo? Task => task;
    public bool HasTimer => timerTask is not null;

    protected override void OnBind(ComConfirm view)
    {
        view.closeButton?.OnClick.SetEx(() => ctrl?.CloseUI(null));
        view.confirmButton?.OnClick.SetEx(OnConfirmClick);
        view.account?.OnChanged.Set(OnAccountChanged);
    }

    protected override void OnBeforeOpen(object? args)
    {
        task = args as GiftTaskInfo;
        if (task is null) LogUtil.LogError("[ComGiftConfirmUI]Opened without a task; nothing can be submitted.");
        if (view?.page is { } page) page.SelectedIndex = InputPage;
        OnAccountChanged();
    }

    protected override void OnClose() => KillTimer();

    public void OnAccountChanged()
    {
        if (view?.confirmButton is not { } button) return;
        bool valid = ComGiftModel.IsValidAccount(view.account?.Text);
        button.Grayed = !valid;
        button.Touchable = valid;
    }

    public void OnConfirmClick()
    {
        int page = view?.page?.SelectedIndex ?? InputPage;
        if (page != InputPage || task is null)
        {
            ctrl?.CloseUI(null);
            return;
        }
        if (!ComGiftModel.IsValidAccount(view?.account?.Text))
        {
            OnAccountChanged();
            return;
        }
        task.Submit();
        // A refused submission (the diamonds were spent meanwhile) says why, as the task row does.
        if (task.taskPhase == GiftTaskPhase.ToSubmit) GiftText.ToastUnmet(task);
        if (task.taskPhase == GiftTaskPhase.Waiting)
        {
            ctrl?.CloseUI(null);
            return;
        }
        StartTimer();
    }

    public void StartTimer()
    {
        if (timerTask is not null || task is null) return;
        remaining = task.GetLimitRemainSeconds();
        ShowNotice(true);
        timerTask = TimerUtil.GetTimer()?.AddLoopTimer(1f, _ => OnTimerTick());
    }

    private void OnTimerTick()
    {
        remaining--;
        ShowNotice(false);
    }

    private void ShowNotice(bool setPage)
    {
        if (task is null || view is null) return;
        string time = TimeFormatUtil.FormatCountdown(Math.Max(0, remaining));
        switch (task.taskPhase)
        {
            case GiftTaskPhase.ReachLevel:
                if (setPage && view.page is { } p2) p2.SelectedIndex = LevelPage;
                view.levelText?.SetVar("level", task.requireLevel).SetVar("time", time).FlushVars();
                break;
            case GiftTaskPhase.WatchVideo:
                if (setPage && view.page is { } p1) p1.SelectedIndex = VideoPage;
                view.videoText?.SetVar("watch", task.video).SetVar("time", time).FlushVars();
                break;
        }
    }

    private void KillTimer()
    {
        timerTask?.Kill(false);
        timerTask = null;
    }
}
