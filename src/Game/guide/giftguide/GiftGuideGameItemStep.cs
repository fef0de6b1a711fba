using System.Numerics;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>Second gift step: the hole frames the gift window's first game; touching it clicks the game and finishes the step.</summary>
public sealed class GiftGuideGameItemStep : GuideStep
{
    private UiObject? item;

    public GiftGuideGameItemStep(NewbieGuide guide) : base(guide, 1) { }

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        var page = overlay.gift2;
        item = FirstListItem<GiftGameItem>(GiftWindow()?.GameList);
        if (item is null) LogUtil.LogError("[GiftGuideGameItemStep]The gift window shows no game.");
        PlaceHole(page?.mask, item);
        CoverHole(page);
        PlaceFinger(page?.finger, item, Vector2.Zero, page?.touchArea);
        page?.touchArea?.OnClick.SetEx(() =>
        {
            if (item is { IsDisposed: false } it) it.OnClick.CallPassedOn();
            guide.FinishStep(this);
        });
    }

    /// <summary>Lays the page's touch area over the mask's hole.</summary>
    internal static void CoverHole(GuidePage? page)
    {
        if (page?.touchArea is not { } touch || page.mask?.hole is not { } hole) return;
        touch.SetSize(hole.Width, hole.Height);
        UIUtil.SetRootPosition(touch, hole.LocalToRoot(Vector2.Zero));
    }

    public override void OnFinished() => AnalyticsEvents.TrackGuideStep5_2();
}
