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

    /// <summary>Puts the finger at the target's root position plus an offset.</summary>
    protected static void PlaceFinger(UiObject? finger, UiObject? target, Vector2 offset)
    {
        if (finger is null || target is null) return;
        UIUtil.SetRootPosition(finger, UIUtil.GetRootPosition(target) + offset);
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
    protected static IGiftGuideWindow? GiftWindow() => UIMgr.Existing?.GetDynamicUI("ComGiftUI") as IGiftGuideWindow;

    /// <summary>The list laid out now, and its item at the index, or null.</summary>
    protected static UiObject? ListItem(UiList? list, int index)
    {
        if (list is null) return null;
        list.EnsureBoundsCorrect();
        return index < list.ChildCount ? list.GetChildAt(index) : null;
    }
}
