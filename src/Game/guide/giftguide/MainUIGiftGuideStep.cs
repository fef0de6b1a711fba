using System.Numerics;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// First gift step: the game stops while the mask frames the energy bar of the main screen's apply button; a tap
/// inside the hole presses the real button, whose click finishes the step.
/// </summary>
public sealed class MainUIGiftGuideStep : GuideStep
{
    public static readonly Vector2 FingerOffset = new(120, 100);

    private readonly Action onApplyClick;
    private readonly Action onMaskTouch;
    private UiButton? applyButton;

    public MainUIGiftGuideStep(NewbieGuide guide) : base(guide, 0)
    {
        onApplyClick = OnApplyClick;
        // The forwarded click must reach the button's own debounced handler, so this touch is not debounced;
        // the button's listener finishes the step only once.
        onMaskTouch = () => { if (applyButton is { IsDisposed: false } b) b.FireClick(true); };
    }

    private void OnApplyClick()
    {
        guide.FinishStep(this);
        applyButton?.OnClick.Remove(onApplyClick);
    }

    public override bool PausesGame() => true;

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        var page = overlay.gift1;
        var apply = UIMgr.Existing?.GetDynamicUI<ComMainUI>()?.View?.btnApply;
        applyButton?.OnClick.Remove(onApplyClick);
        applyButton = apply;
        if (apply is null) LogUtil.LogError("[MainUIGiftGuideStep]The main screen's apply button is missing.");
        PlaceHole(page?.mask, (UiObject?)apply?.energy ?? apply);
        PlaceFinger(page?.finger, page?.mask?.hole, FingerOffset, page?.mask?.touchArea);
        apply?.OnClick.Add(onApplyClick);
        page?.mask?.touchArea?.OnClick.Set(onMaskTouch);
    }

    public override void OnFinished() => AnalyticsEvents.TrackGuideStep5_1();
}
