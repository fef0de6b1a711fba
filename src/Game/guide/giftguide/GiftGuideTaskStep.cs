/*
 * Frames the first task's icon during the gift guide. BindView finds the row, places the hole and
 * then lays the touch area over it; a click there only calls FinishStep, so the task row itself is
 * not clicked.
 */
using System.Numerics;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>Third gift step: the hole frames the icon of the first task; a touch finishes the step without passing it on.</summary>
public sealed class GiftGuideTaskStep : GuideStep
{
    public static readonly Vector2 FingerOffset = new(650, 80);

    public GiftGuideTaskStep(NewbieGuide guide) : base(guide, 2) { }

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        var page = overlay.gift3;
        var row = FirstListItem<GiftTaskItem>(GiftWindow()?.TaskList);
        // Prefers a loader named "icon", then the row's first loader, then the whole row; null
        // remains only when there is no row.
        UiObject? icon = row is null ? null : (UiObject?)(row.GetChild("icon") as UiLoader ?? FirstLoader(row)) ?? row;
        if (icon is null) LogUtil.LogError("[GiftGuideTaskStep]The gift window shows no task.");
        PlaceHole(page?.mask, icon);
        AttachTip(page?.tip, page?.mask);
        // Must follow PlaceHole, since it copies the hole's size and position.
        GiftGuideGameItemStep.CoverHole(page);
        PlaceFinger(page?.finger, icon, FingerOffset, page?.touchArea);
        page?.touchArea?.OnClick.SetEx(() => guide.FinishStep(this));
    }

    private static UiLoader? FirstLoader(UiComponent row)
    {
        foreach (var c in row.Children)
            if (c is UiLoader l) return l;
        return null;
    }

    public override void SaveProgress() { }

    public override void OnFinished() => AnalyticsEvents.TrackGuideStep5_3();
}
