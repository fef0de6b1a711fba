using System.Numerics;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// One instruction of a newbie guide: a page of the guide overlay, and what the player must touch to finish it.
/// </summary>
public abstract class GuideStep
{
    /// <summary>Index of this step's page on the overlay's page controller.</summary>
    public int pageIndex;
    public readonly NewbieGuide guide;
    public ComBeginnerGuide? view;

    protected GuideStep(NewbieGuide guide, int pageIndex)
    {
        this.guide = guide;
        this.pageIndex = pageIndex;
    }

    public virtual bool PausesGame() => false;

    /// <summary>An automatic step finishes at once without the overlay.</summary>
    public virtual bool IsAuto() => false;

    /// <summary>Runs each time the overlay opens for this step.</summary>
    public virtual void BindView(ComBeginnerGuide overlay)
    {
        view = overlay;
        if (overlay.page is { } page && pageIndex < page.PageCount) page.SelectedIndex = pageIndex;
    }

    public virtual void SaveProgress() { }

    /// <summary>A window opened or closed while this step runs; <paramref name="onMainUI"/>: the main screen is the only window.</summary>
    public virtual void OnWindowsChanged(bool onMainUI) { }

    public virtual void OnFinished() { }

    /// <summary>The step's save, then its after-finish side effect.</summary>
    public void Finish()
    {
        SaveProgress();
        OnFinished();
    }

    // ---- placement helpers ----

    /// <summary>Sizes the mask's hole to the target and moves it onto the target; the dimmed parts follow.</summary>
    protected static void PlaceHole(GuideMask? mask, UiObject? target)
    {
        if (mask?.hole is not { } hole) return;
        if (target is null)
        {
            LogUtil.LogError("[GuideStep]The guide target is missing; the hole stays where the package put it.");
            return;
        }
        hole.SetSize(target.Width * target.ScaleX, target.Height * target.ScaleY);
        UIUtil.SetRootPosition(hole, target.LocalToRoot(Vector2.Zero));
        mask.FitToHole();
    }

    /// <summary>
    /// Puts the finger at the target's root position plus an offset, then aims it into the touch area (see
    /// <see cref="AimFinger"/>).
    /// </summary>
    protected static void PlaceFinger(ComFinger? finger, UiObject? target, Vector2 offset, UiObject? touchArea)
    {
        if (finger is null || target is null) return;
        UIUtil.SetRootPosition(finger, UIUtil.GetRootPosition(target) + offset);
        AimFinger(finger, touchArea);
    }

    /// <summary>Margin between the finger's tip and the edge of the touch area it points into.</summary>
    private const float FingerTipInset = 16f;

    /// <summary>
    /// Moves the finger the least so that its tip points inside the touch area, then so that the whole finger
    /// stays on screen: a tap where the finger points is a tap the step takes.
    /// </summary>
    protected static void AimFinger(ComFinger? finger, UiObject? touchArea)
    {
        if (finger?.Parent is null) return;
        var root = UIUtil.GetRootPosition(finger);
        if (touchArea is not null)
        {
            var (min, max) = RootBounds(touchArea);
            var inset = Vector2.Min(new Vector2(FingerTipInset), (max - min) * 0.25f);
            var tip = finger.TipRootPosition;
            root += Vector2.Clamp(tip, min + inset, Vector2.Max(min + inset, max - inset)) - tip;
        }
        if (finger.Root is { } screen)
        {
            var size = finger.Size * new Vector2(finger.ScaleX, finger.ScaleY);
            root = UIUtil.KeepInside(root + size * 0.5f, size, new Engine.Core.Rect(0, 0, screen.Width, screen.Height)) - size * 0.5f;
        }
        UIUtil.SetRootPosition(finger, root);
    }

    /// <summary>The object's box in root coordinates, top-left and bottom-right.</summary>
    protected static (Vector2 Min, Vector2 Max) RootBounds(UiObject o)
    {
        Vector2 a = o.LocalToRoot(Vector2.Zero), b = o.LocalToRoot(o.Size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Keeps the tip's bottom on the hole's top.</summary>
    protected static void AttachTip(UiObject? tip, GuideMask? mask)
    {
        if (tip is null || mask?.hole is not { } hole || tip.Parent is null) return;
        var top = tip.Parent.RootToLocal(hole.LocalToRoot(Vector2.Zero));
        tip.Y = top.Y - tip.Height;
        if (!tip.Relations.Contains(hole)) tip.AddRelation(hole, UiRelationType.BottomTop);
    }

    /// <summary>The gift window when it is open and exposes its guide targets.</summary>
    protected static IGiftGuideWindow? GiftWindow() => UIMgr.Existing?.GetDynamicUI<ComGiftUI>();

    /// <summary>The list laid out now, and its first item of the kind, scrolled whole into view; null when it has none.</summary>
    protected static T? FirstListItem<T>(UiList? list) where T : UiObject
    {
        if (list is null) return null;
        list.EnsureBoundsCorrect();
        for (int i = 0; i < list.ChildCount; i++)
        {
            if (list.GetChildAt(i) is not T item) continue;
            list.ScrollToView(i);
            return item;
        }
        return null;
    }
}
