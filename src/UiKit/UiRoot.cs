using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// The top of a stage's display tree: root (design) coordinates are its local coordinates. Windows shown on
/// it keep their sorting order; popups (a combo box's drop-down) sit above everything and close when a touch
/// begins outside them. A modal window dims and blocks what lies below it.
/// </summary>
public sealed class UiRoot : UiComponent
{
    private readonly List<UiObject> _popups = new();

    internal UiRoot(UiStage stage)
    {
        Stage = stage;
        Opaque = false;
    }

    public new UiStage Stage { get; }
    /// <summary>Scale of every UI sound, 0 mutes them.</summary>
    public float SoundVolume { get; set; } = 1f;
    public float ContentScaleFactor => Stage.ContentScaleFactor;

    public void PlayOneShotSound(string? urlOrName, float volumeScale = 1f) => Stage.PlayOneShotSound(urlOrName, volumeScale);

    // ---- windows ----

    public void ShowWindow(UiWindow window)
    {
        AddChild(window);
        window.OnShownInternal();
    }

    public void HideWindow(UiWindow window)
    {
        if (window.Parent != this) return;
        RemoveChild(window);
        window.OnHiddenInternal();
    }

    public void BringToFront(UiWindow window)
    {
        if (window.Parent == this) SetChildIndex(window, int.MaxValue);
    }

    // ---- popups ----

    public bool HasPopups => _popups.Count > 0;

    /// <summary>Shows <paramref name="popup"/> on top; below <paramref name="target"/> when given (above it when there is no room).</summary>
    public void ShowPopup(UiObject popup, UiObject? target = null)
    {
        HidePopup();
        popup.SortingOrder = int.MaxValue;
        AddChild(popup);
        _popups.Add(popup);
        if (target is null) return;
        var p = target.LocalToRoot(new Vector2(0, target.Height));
        if (p.Y + popup.Height > Height) p = target.LocalToRoot(Vector2.Zero) - new Vector2(0, popup.Height);
        popup.SetXY(MathF.Min(p.X, MathF.Max(0, Width - popup.Width)), MathF.Max(0, p.Y));
    }

    public void HidePopup()
    {
        for (int i = _popups.Count - 1; i >= 0; i--)
        {
            var p = _popups[i];
            _popups.RemoveAt(i);
            if (p.Parent == this) RemoveChild(p);
        }
    }

    internal bool IsInPopup(UiObject o)
    {
        foreach (var p in _popups)
            if (p.IsAncestorOf(o)) return true;
        return false;
    }

    // ---- modal layer ----

    private int TopModalIndex()
    {
        for (int i = ChildCount - 1; i >= 0; i--)
            if (GetChildAt(i) is UiWindow { Modal: true, IsShown: true }) return i;
        return -1;
    }

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        int modal = TopModalIndex();
        for (int i = 0; i < ChildCount; i++)
        {
            if (i == modal)
            {
                var c = UiColors.Apply(UiGlobalConfig.ModalLayerColor, alpha, false);
                if (c.A > 0) r.FillRect(toWindow, new Rect(0, 0, Width, Height), c);
            }
            GetChildAt(i).DrawTree(r, toWindow, alpha, grayed);
        }
    }

    protected internal override UiObject? HitTestLocal(Vector2 local)
    {
        int modal = TopModalIndex();
        for (int i = ChildCount - 1; i >= 0; i--)
        {
            var hit = GetChildAt(i).HitTestFromParent(local);
            if (hit is not null) return hit;
            if (i == modal) return this;
        }
        return null;
    }
}
