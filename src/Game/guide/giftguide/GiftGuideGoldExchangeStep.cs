using OrbitCore;

namespace ProjectApp;

/// <summary>Fourth gift step: the hole frames the gold-exchange strip of the task list; any touch finishes the step.</summary>
public sealed class GiftGuideGoldExchangeStep : GuideStep
{
    public const int StripIndex = 3;

    public GiftGuideGoldExchangeStep(NewbieGuide guide) : base(guide, 3) { }

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        var page = overlay.gift4;
        page?.mask?.touchArea?.OnClick.SetEx(() => guide.FinishStep(this));
        page?.touchArea?.OnClick.SetEx(() => guide.FinishStep(this));
        var strip = ListItem(GiftWindow()?.TaskList, StripIndex);
        if (strip is null) LogUtil.LogError("[GiftGuideGoldExchangeStep]The gift window shows no gold-exchange strip.");
        PlaceHole(page?.mask, strip);
        AttachTip(page?.tip, page?.mask);
    }

    public override void OnFinished() => AnalyticsEvents.TrackGuideStep5_4();
}
