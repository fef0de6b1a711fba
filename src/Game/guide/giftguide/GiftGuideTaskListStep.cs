using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Last gift step: the mask frames the gift window's close button and the finger points at it; a tap inside
/// presses it, and its click finishes the step and saves the gift guide as done.
/// </summary>
public sealed class GiftGuideTaskListStep : GuideStep
{
    private readonly Action onCloseClick;
    private readonly Action onMaskTouch;
    private UiButton? closeButton;

    public GiftGuideTaskListStep(NewbieGuide guide) : base(guide, 4)
    {
        onCloseClick = OnCloseClick;
        // Not debounced, so that the forwarded click passes the close button's own debounce.
        onMaskTouch = () => { if (closeButton is { IsDisposed: false } b) b.FireClick(true); };
    }

    private void OnCloseClick()
    {
        guide.FinishStep(this);
        closeButton?.OnClick.Remove(onCloseClick);
    }

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        var page = overlay.gift5;
        closeButton?.OnClick.Remove(onCloseClick);
        closeButton = GiftWindow()?.CloseButton;
        if (closeButton is null) LogUtil.LogError("[GiftGuideTaskListStep]The gift window's close button is missing.");
        else PlaceHole(page?.mask, closeButton);
        AimFinger(page?.finger, page?.mask?.touchArea);
        page?.mask?.touchArea?.OnClick.Set(onMaskTouch);
        closeButton?.OnClick.Add(onCloseClick);
    }

    public override void SaveProgress() => guide.SaveProgress();

    public override void OnFinished() => AnalyticsEvents.TrackGuideStep5_5();
}
