using OrbitCore;

namespace ProjectApp;

/// <summary>
/// One newbie guide: an ordered list of steps and the number of steps done. Only <see cref="FinishStep"/> moves
/// it on; each step decides itself when it is done.
/// </summary>
public abstract class NewbieGuide
{

    protected readonly List<GuideStep> steps = new();
    protected readonly IGuideGiftState? giftState;

    /// <summary>The number of steps done, which is the index of the next step to run.</summary>
    public int stepIndex;

    protected NewbieGuide(string saveKey, IGuideGiftState? giftState)
    {
        SaveKey = saveKey;
        this.giftState = giftState;
        stepIndex = PrefsUtil.GetInt(saveKey, 0);
        if (stepIndex < 0)
        {
            LogUtil.LogError($"[NewbieGuide]Stored \"{saveKey}\" {stepIndex} is negative; the guide starts at its first step.");
            stepIndex = 0;
        }
    }

    /// <summary>The integer preference that keeps the guide's progress.</summary>
    public string SaveKey { get; }

    public IReadOnlyList<GuideStep> Steps => steps;

    public bool IsFinished => stepIndex >= steps.Count;

    /// <summary>The step that runs now, or null once the guide is finished.</summary>
    public GuideStep? CurrentStep => IsFinished ? null : steps[stepIndex];

    public virtual bool CanStart() => true;

    public void StartStep()
    {
        if (IsFinished || NewbieGuideMgr.Instance.IsForbidGuide) return;
        GameLog.InfoFormat("NewbieGuide Step Start: {0} -> {1}", GetType().Name, stepIndex);
        OnStepStart(steps[stepIndex]);
    }

    public void FinishStep()
    {
        if (IsFinished) return;
        GameLog.InfoFormat("NewbieGuide Step Finish: {0} -> {1}", GetType().Name, stepIndex);
        var step = steps[stepIndex];
        OnStepEnd(step);
        stepIndex++;
        step.Finish();
        if (IsFinished) OnGuideFinished();
        else StartStep();
    }

    /// <summary>Finishes the step only while it is the one running, so a late listener cannot finish a later step.</summary>
    public void FinishStep(GuideStep step)
    {
        if (CurrentStep == step) FinishStep();
    }

    protected virtual void OnStepStart(GuideStep step)
    {
        if (step.IsAuto()) FinishStep();
        else UIMgr.OpenUI<ComNewbieGuideUICtrl>(step);
    }

    protected virtual void OnStepEnd(GuideStep step)
    {
        if (!step.IsAuto()) UIMgr.CloseUI<ComNewbieGuideUICtrl>(null);
    }

    protected virtual void OnGuideFinished() => NewbieGuideMgr.Instance.OnGuideFinished();

    /// <summary>Stores the guide's progress under its key.</summary>
    public void SaveProgress() => PrefsUtil.SetInt(SaveKey, stepIndex);
}
