using System.Numerics;
using OrbitCore;

namespace ProjectApp;

/// <summary>Fourth gift step: the hole frames the gold-exchange strip of the task list; any touch finishes the step.</summary>
public sealed class GiftGuideGoldExchangeStep : GuideStep
{
    public GiftGuideGoldExchangeStep(NewbieGuide guide) : base(guide, 3) { }

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        var page = overlay.gift4;
        page?.mask?.touchArea?.OnClick.SetEx(() => guide.FinishStep(this));
        page?.touchArea?.OnClick.SetEx(() => guide.FinishStep(this));
        // The strip follows however many tasks the selected game has.
        var strip = FirstListItem<GoldExchangeGroup>(GiftWindow()?.TaskList);
        if (strip is null) LogUtil.LogError("[GiftGuideGoldExchangeStep]The gift window shows no gold-exchange strip.");
        PlaceHole(page?.mask, strip);
        AttachTip(page?.tip, page?.mask);
        PlaceTapHint(page);
    }

    /// <summary>The tap hint and its pill go under the hole where the screen has room for them, else over the tip, never across the hole.</summary>
    private static void PlaceTapHint(GuidePage? page)
    {
        if (page?.tapHint is not { Parent: { } parent } hint || page.mask?.hole is not { } hole) return;
        var (top, bottom) = RootBounds(hole);
        float screenBottom = hint.Root?.Height ?? parent.Height;
        float above = page.tip is { } tip ? Math.Min(RootBounds(tip).Min.Y, top.Y) : top.Y;
        float y = bottom.Y + hint.Height <= screenBottom ? bottom.Y : above - hint.Height;
        hint.Y = parent.RootToLocal(new Vector2(0, y)).Y;
        // The backing pill fits the text as laid out in the current language.
        if (page.GetChild("hintBg") is { } pill)
        {
            float w = Math.Min(hint.Width, hint.TextWidth + 2 * HintPadding);
            pill.SetSize(w, Math.Max(0, hint.Height - HintPadding));
            pill.SetXY(hint.X + (hint.Width - w) / 2, hint.Y + HintPadding / 2);
        }
    }

    private const float HintPadding = 16f;

    public override void OnFinished() => AnalyticsEvents.TrackGuideStep5_4();
}
