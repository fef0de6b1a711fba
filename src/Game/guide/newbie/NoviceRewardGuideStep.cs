using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The game guide's step: the overlay drops below the pop-ups and hints at a chain until the first merge of two
/// or more tiles, which shows the main screen's HUD, marks the guide done and saves it with the novice reward.
/// The tip and hint show only while the main screen is the only window: a pop-up over it hides them until it closes.
/// </summary>
public sealed class NoviceRewardGuideStep : GuideStep
{
    private readonly ChainListener chains;

    public NoviceRewardGuideStep(NewbieGuide guide) : base(guide, 6) =>
        chains = new ChainListener(() => view?.game2?.HideHint(), OnConnectEnd);

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        chains.Listen(true);
        UIMgr.Existing?.SetGObjectUILayer(UILayer.Top, overlay);
        OnWindowsChanged(NewbieGuideMgr.Instance.IsOnMainUI());
    }

    public override void OnWindowsChanged(bool onMainUI)
    {
        if (view is { IsDisposed: false } v) v.Visible = onMainUI;
    }

    /// <summary>
    /// A chain of two or more tiles merged and ends the guide. A release on one tile, or without any, merged
    /// nothing: the hint plays again.
    /// </summary>
    public void OnConnectEnd(int length)
    {
        if (length <= 1)
        {
            view?.game2?.LoopHint();
            return;
        }
        if (view is { IsDisposed: false } v)
        {
            v.Visible = true;
            UIMgr.Existing?.ResetGObjectUILayer(v);
        }
        UIMgr.Existing?.GetDynamicUI<ComMainUI>()?.ShowHudGroup();
        chains.Listen(false);
        guide.FinishStep(this);
        if (ModuleMgr.Instance.GetModel<GameModel>() is { } model) model.SetGuideDone();
        else GameModel.IsGameGuideDone = true;
    }

    public override void SaveProgress()
    {
        guide.SaveProgress();
        PrefsUtil.SetBool(GameGuide.NoviceRewardKey, true);
    }

    public override void OnFinished() => AnalyticsEvents.TrackGuideStep3_1();
}
