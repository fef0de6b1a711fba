using System.Globalization;
using OrbitCore;
using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "com_growup": the level bar of the main screen. It shows the player's level and the progress
/// through the rows of the "Level" table, four rows to a page, with one reward box per row. When one score
/// passes several rows the boxes are stepped one at a time, each after the previous pop-up has closed, and
/// the main screen takes no touches until shortly after the last step.
/// </summary>
public sealed class ComGrowup : UiComponent
{
    public const string URL = "ui://ygjmyzpmnnt7ek";
    public const string Tag = "[ComGrowup] ";
    public const int boxesPerPage = 4;
    public const float stepFraction = 0.25f;
    public const float BarTweenTime = 0.25f;
    public const float NextStepDelay = 0.1f;
    public const float TouchRestoreDelay = 1f;
    public const float PageTurnDelay = 1.3f;

    public UiTextField? level;
    public UiProgressBar? bar;
    public readonly ComRewardbox?[] boxes = new ComRewardbox?[boxesPerPage];

    /// <summary>Index of the level row that opens the shown page (a multiple of four).</summary>
    public int pageStart;
    public int pageEnd;
    /// <summary>The row the bar last showed.</summary>
    public LevelVO? shownRow;
    /// <summary>Row indexes still to be stepped through, oldest first.</summary>
    public readonly Queue<int> pendingSteps = new();

    private IReadOnlyList<LevelVO> rows = Array.Empty<LevelVO>();
    private readonly Subscriptions subscriptions = new();
    private UiTweener? barTween;
    private TimerTask? touchTask;
    private TimerTask? pageTurnTask;
    private UiObject? lockedScreen;
    private readonly Action<object?> onLevelChanged, onScoreChanged, onUIClosed;
    private readonly Action onBoxClaimed;

    public ComGrowup()
    {
        onLevelChanged = _ => RefreshLevel();
        onScoreChanged = _ =>
        {
            if (CommonGlobal.Instance.IsOpenExchange()) OnProgress();
        };
        onUIClosed = arg =>
        {
            if (arg is BaseUI { uiName: "ComDebugUI" }) return;
            ScheduleNextStep();
        };
        onBoxClaimed = ScheduleNextStep;
    }

    public static ComGrowup? CreateInstance() => UiPackage.CreateObject("G001_main", "com_growup") as ComGrowup;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        level = GetChildAt(3) as UiTextField;
        bar = GetChildAt(4) as UiProgressBar;
        for (int i = 0; i < boxes.Length; i++) boxes[i] = GetChildAt(5 + i) as ComRewardbox;
    }

    /// <summary>True while passed rows wait to be stepped or a page turn is due.</summary>
    public bool IsStepping => pendingSteps.Count > 0 || pageTurnTask is not null;

    /// <summary>Takes the rows of the "Level" table, adds the listeners and shows the player's page and level.</summary>
    public void Init() => Init(LevelVOModel.Instance.GetVOList());

    /// <summary>The same with the given level rows (ascending ids, the last row's score -1).</summary>
    public void Init(IReadOnlyList<LevelVO> levelRows)
    {
        rows = levelRows ?? Array.Empty<LevelVO>();
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = GetChildAt(5 + i) as ComRewardbox;
            if (boxes[i] is { } box)
            {
                box.Claimed -= onBoxClaimed;
                box.Claimed += onBoxClaimed;
            }
        }
        if (subscriptions.Count == 0)
        {
            subscriptions.Listen(ModelDispatcher.Instance, ModelMsg.LevelChanged, onLevelChanged);
            subscriptions.Listen(ModelDispatcher.Instance, ModelMsg.CurScoreChanged, onScoreChanged);
            subscriptions.Listen(AppDispatcher.Instance, AppMsg.UIDestroyed, onUIClosed);
        }
        RefreshPage();
        RefreshLevel();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        RemoveListeners();
        barTween?.Kill();
        barTween = null;
        KillTask(ref touchTask);
        KillTask(ref pageTurnTask);
        pendingSteps.Clear();
        RestoreTouch();
        base.Dispose();
    }

    private void RemoveListeners()
    {
        if (subscriptions.Count == 0) return;
        subscriptions.Clear();
        foreach (var box in boxes)
            if (box is not null) box.Claimed -= onBoxClaimed;
    }

    private void RefreshLevel()
    {
        if (level is not null) level.Text = PlayerData.Instance.mLevelId.ToString(CultureInfo.InvariantCulture);
    }

    private float BarMax => bar?.Max ?? 100f;

    /// <summary>
    /// The bar value of row <paramref name="i"/>: a quarter per row passed on the page plus the share of the
    /// player's row score. The last row (score -1) fills the bar; a row of no score adds nothing.
    /// </summary>
    public float Progress(int i)
    {
        var row = PlayerData.Instance.GetLevelRow();
        int score = row?.score ?? 0;
        if (row is not null && score < 0) return BarMax;
        float share = score > 0 ? Math.Clamp((float)PlayerData.Instance.CurScore / score, 0f, 1f) : 0f;
        return (stepFraction * (i - pageStart) + stepFraction * share) * 100f;
    }

    /// <summary>Shows the page of the player's row: passed rows opened, later rows closed.</summary>
    public void RefreshPage()
    {
        var r = PlayerData.Instance.GetLevelRow();
        int idx = r is null ? 0 : IndexOf(r);
        if (idx < 0)
        {
            LogUtil.LogError($"{Tag}The player's level row is not in the level table; the first page is shown.");
            idx = 0;
        }
        ShowPage(idx);
        shownRow = r;
        SetBar(r is not null && r.score == -1 ? BarMax : Progress(idx));
    }

    /// <summary>The player's score inside the row changed: the bar follows, passed rows are stepped through.</summary>
    public void OnProgress()
    {
        var current = PlayerData.Instance.GetLevelRow();
        if (current is null) return;
        int a = IndexOf(current);
        int s = shownRow is null ? -1 : IndexOf(shownRow);
        if (a < 0 || s < 0 || a < s)
        {
            // The level went back (or the bar never showed a row): nothing to step, show the player's page.
            pendingSteps.Clear();
            KillTask(ref pageTurnTask);
            KillTask(ref touchTask);
            RestoreTouch();
            RefreshPage();
            return;
        }
        if (a == s)
        {
            if (!IsStepping) TweenBar(Progress(a));
            return;
        }
        bool idle = pendingSteps.Count == 0 && pageTurnTask is null && !AnyBoxShaking();
        for (int i = s + 1; i <= a; i++) pendingSteps.Enqueue(i);
        LockTouch();
        shownRow = current;
        if (idle) StepBoxRefresh(pendingSteps.Dequeue());
    }

    /// <summary>One row passed: the bar moves to the row's box, the box is claimed, the page turns after its fourth box.</summary>
    public void StepBoxRefresh(int i)
    {
        if (i < 0 || i >= rows.Count) return;
        int m = i % boxesPerPage;
        if (pendingSteps.Count > 0) TweenBar(stepFraction * (m == 0 ? boxesPerPage : m) * 100f);
        else
        {
            TweenBar(Progress(i));
            KillTask(ref touchTask);
            touchTask = TimerUtil.GetTimer()?.AddTimer(TouchRestoreDelay, _ =>
            {
                touchTask = null;
                if (pendingSteps.Count == 0) RestoreTouch();
            });
        }
        if (m == 0)
        {
            KillTask(ref pageTurnTask);
            pageTurnTask = TimerUtil.GetTimer()?.AddTimer(PageTurnDelay, _ =>
            {
                pageTurnTask = null;
                if (IsDisposed) return;
                RefreshPageFor(i);
                if (pendingSteps.Count == 0) TweenBar(Progress(i));
                else TryNextStep();
            });
            m = boxesPerPage;
        }
        boxes[m - 1]?.RefreshUI(rows[i].id, RewardBoxState.CanGet);
    }

    /// <summary>Turns to the page that starts at row <paramref name="i"/>; the bar restarts from 0.</summary>
    public void RefreshPageFor(int i)
    {
        ShowPage(i);
        SetBar(i >= rows.Count - 1 ? BarMax : 0f);
    }

    /// <summary>Steps the next passed row once the main screen stands alone and no claim or page turn is running.</summary>
    public void TryNextStep()
    {
        if (IsDisposed || pendingSteps.Count == 0 || pageTurnTask is not null || AnyBoxShaking()) return;
        if (!IsOnMainUI()) return;
        StepBoxRefresh(pendingSteps.Dequeue());
    }

    /// <summary>True when the only window on the Normal layer is the main screen and no pop-up or tip is open.</summary>
    public static bool IsOnMainUI()
    {
        var ui = UIMgr.Existing;
        if (ui is null) return false;
        int normal = 0;
        bool main = false;
        foreach (var open in ui.OpenUIs)
        {
            var layer = open.uiConfig?.uiLayer ?? UILayer.None;
            if (layer is UILayer.Popup or UILayer.Tips) return false;
            if (layer != UILayer.Normal) continue;
            normal++;
            main = open.uiName == "ComMainUI";
        }
        return normal == 1 && main;
    }

    private void ShowPage(int idx)
    {
        pageStart = boxesPerPage * (idx / boxesPerPage);
        pageEnd = pageStart + boxesPerPage;
        for (int k = 0; k < boxes.Length; k++)
        {
            var box = boxes[k];
            if (box is null) continue;
            int b = pageStart + k + 1;
            if (b < rows.Count - 1)
            {
                box.Visible = true;
                box.RefreshUI(rows[b].id, idx < b ? RewardBoxState.UnReach : RewardBoxState.HasGet);
            }
            else box.Visible = false;
        }
    }

    private void ScheduleNextStep()
    {
        if (IsDisposed || pendingSteps.Count == 0) return;
        TimerUtil.GetTimer()?.AddTimer(NextStepDelay, _ => TryNextStep());
    }

    private bool AnyBoxShaking()
    {
        foreach (var box in boxes)
            if (box is { IsShaking: true }) return true;
        return false;
    }

    private void SetBar(float value)
    {
        barTween?.Kill();
        barTween = null;
        if (bar is not null) bar.Value = value;
    }

    private void TweenBar(float value)
    {
        barTween?.Kill();
        barTween = bar?.TweenValue(value, BarTweenTime);
    }

    private void LockTouch()
    {
        KillTask(ref touchTask);
        if (lockedScreen is not null) return;
        lockedScreen = Parent;
        if (lockedScreen is not null) lockedScreen.Touchable = false;
    }

    private void RestoreTouch()
    {
        if (lockedScreen is { IsDisposed: false } screen) screen.Touchable = true;
        lockedScreen = null;
    }

    private int IndexOf(LevelVO row)
    {
        if (row.index >= 0 && row.index < rows.Count && ReferenceEquals(rows[row.index], row)) return row.index;
        for (int i = 0; i < rows.Count; i++)
            if (ReferenceEquals(rows[i], row) || rows[i].id == row.id) return i;
        return -1;
    }

    private static void KillTask(ref TimerTask? task)
    {
        task?.Kill(false);
        task = null;
    }
}
