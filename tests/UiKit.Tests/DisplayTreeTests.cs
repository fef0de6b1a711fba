/*
 * Covers the display tree: child order, moves between parents, conversion between local, root and
 * screen coordinates, and drawing order. Tests of order and pivots work on bare components, while
 * those involving the screen or the renderer use a UiFixture, whose content factor of 0.5 makes
 * one root unit half a screen pixel.
 */
using System.Numerics;

namespace UiKit.Tests;

public sealed class DisplayTreeTests
{
    /// <summary>
    /// Joins the child names in their current order, so a whole ordering can be compared as one
    /// string.
    /// </summary>
    private static string Names(UiComponent c) => string.Join(",", c.Children.Select(o => o.Name));

    [Fact]
    public void Children_keep_insertion_order_and_move_between_parents()
    {
        var a = new UiComponent();
        var b = new UiComponent();
        var x = new UiObject { Name = "x" };
        var y = new UiObject { Name = "y" };
        var z = new UiObject { Name = "z" };
        a.AddChild(x);
        a.AddChild(y);
        a.AddChildAt(z, 0);
        Assert.Equal("z,x,y", Names(a));
        // An index past the end is clamped, so z becomes the last child.
        a.SetChildIndex(z, 99);
        Assert.Equal("x,y,z", Names(a));
        Assert.Equal(1, a.GetChildIndex(y));
        Assert.Same(y, a.GetChild("y"));
        Assert.Null(a.GetChild("missing"));

        // Adding to a new parent also takes the child out of its old one; no RemoveChild is
        // needed.
        b.AddChild(y);
        Assert.Equal("x,z", Names(a));
        Assert.Same(b, y.Parent);
        a.RemoveChild(x, dispose: true);
        Assert.True(x.IsDisposed);
        Assert.Null(x.Parent);
        // y's parent is b by now, so this tries to make b a child of itself.
        Assert.Throws<ArgumentException>(() => y.Parent!.AddChild(b));
    }

    [Fact]
    public void Sorting_order_wins_over_index_and_ties_keep_insertion()
    {
        var root = new UiComponent();
        var top = new UiWindow { Name = "top", SortingOrder = 500 };
        var bottom = new UiWindow { Name = "bottom", SortingOrder = 0 };
        var mid = new UiWindow { Name = "mid", SortingOrder = 200 };
        root.AddChild(top);
        root.AddChild(bottom);
        root.AddChild(mid);
        Assert.Equal("bottom,mid,top", Names(root));
        // Index 0 is honoured only among equal sorting orders: mid2 goes ahead of mid but stays
        // behind bottom, whose order is 0.
        root.AddChildAt(new UiWindow { Name = "mid2", SortingOrder = 200 }, 0);
        Assert.Equal("bottom,mid2,mid,top", Names(root));
        // Changing the order of a child already in the tree re-sorts it at once.
        bottom.SortingOrder = 900;
        Assert.Equal("mid2,mid,top,bottom", Names(root));
    }

    /// <summary>
    /// Without anchoring, XY is the unscaled top-left corner and scaling spreads from the pivot: in
    /// the second row the pivot lies at (120, 210), and local (0, 0) lands at 120 - 20 * 2 = 80 and
    /// 210 - 10 * 2 = 190. With anchoring, XY is the pivot itself, so the pivot's local point maps
    /// to (100, 200) at either scale.
    /// </summary>
    public static TheoryData<float, float, float, bool, float, float, float, float> PivotCases => new()
    {
        // pivot x, y, scale, as anchor, local point x, y → expected root x, y (object at 100,200, size 40x20)
        { 0f, 0f, 1f, false, 0f, 0f, 100f, 200f },
        { 0.5f, 0.5f, 2f, false, 0f, 0f, 80f, 190f },
        { 0.5f, 0.5f, 2f, false, 40f, 20f, 160f, 230f },
        { 0.5f, 0.5f, 1f, true, 20f, 10f, 100f, 200f },
        { 1f, 1f, 0.5f, true, 40f, 20f, 100f, 200f },
    };

    [Theory]
    [MemberData(nameof(PivotCases))]
    public void Local_to_root_follows_pivot_scale_and_anchor(float px, float py, float scale, bool anchor, float lx, float ly, float rx, float ry)
    {
        var parent = new UiComponent();
        parent.SetXY(0, 0);
        var o = new UiObject();
        o.SetSize(40, 20);
        o.SetPivot(px, py, anchor);
        o.SetXY(100, 200);
        o.SetScale(scale, scale);
        parent.AddChild(o);
        var root = o.LocalToRoot(new Vector2(lx, ly));
        Assert.Equal(rx, root.X, 3);
        Assert.Equal(ry, root.Y, 3);
        // The inverse has to lead back to the same local point, to three decimals.
        var back = o.RootToLocal(root);
        Assert.Equal(lx, back.X, 3);
        Assert.Equal(ly, back.Y, 3);
    }

    [Fact]
    public void Rotation_turns_about_the_pivot()
    {
        var o = new UiObject();
        o.SetSize(100, 100);
        o.SetPivot(0.5f, 0.5f);
        o.Rotation = 90;
        // The point lies 50 to the right of the pivot (50, 50); a turn by 90 degrees moves it to
        // 50 along positive Y, giving (50, 100).
        var p = o.LocalToRoot(new Vector2(100, 50));
        Assert.Equal(50, p.X, 3);
        Assert.Equal(100, p.Y, 3);
    }

    [Fact]
    public void Screen_coordinates_scale_by_the_content_factor_and_nest()
    {
        using var f = new UiFixture();
        Assert.Equal(0.5f, f.Stage.ContentScaleFactor);
        Assert.Equal(new Vector2(1080, 1920), f.Root.Size);
        var panel = new UiComponent();
        panel.SetXY(200, 400);
        var child = new UiObject();
        child.SetXY(10, 20);
        panel.AddChild(child);
        f.Root.AddChild(panel);
        Assert.Equal(new Vector2(210, 420), child.LocalToRoot(Vector2.Zero));
        // The root point (210, 420) times the content factor 0.5.
        Assert.Equal(new Vector2(105, 210), child.LocalToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(0, 0), child.ScreenToLocal(new Vector2(105, 210)));
        // Relative to the panel only the child's own offset counts, not the panel's (200, 400).
        Assert.Equal(new Vector2(10, 20), child.TransformPoint(Vector2.Zero, panel));
    }

    [Fact]
    public void Root_covers_a_wider_window_with_match_width_or_height()
    {
        using var f = new UiFixture();
        f.Host.Screen.SetWindowSize(600, 960);
        // The check comes a frame after the resize, giving the stage a chance to lay out the root
        // again.
        f.Frames(1);
        Assert.Equal(0.5f, f.Stage.ContentScaleFactor);
        // Height gives 960 / 1920 = 0.5 and width 600 / 1080 = 0.56. The smaller factor is kept,
        // so the root widens to 600 / 0.5 = 1200.
        Assert.Equal(1200, f.Root.Width, 3);
        Assert.Equal(1920, f.Root.Height, 3);
    }

    [Fact]
    public void Drawing_follows_child_order_and_skips_hidden_and_transparent()
    {
        using var f = new UiFixture();
        var c = new UiComponent();
        c.AddChild(UiFixture.Box("a", 0, 0, 10, 10));
        c.AddChild(UiFixture.Box("b", 20, 0, 10, 10));
        var hidden = UiFixture.Box("c", 40, 0, 10, 10);
        hidden.Visible = false;
        c.AddChild(hidden);
        var clear = UiFixture.Box("d", 60, 0, 10, 10);
        clear.Alpha = 0;
        c.AddChild(clear);
        f.Root.AddChild(c);
        f.Frames(1);
        var rects = f.Renderer.Calls.Where(k => k.Kind == Engine.Rendering.DrawKind.FillRect).ToList();
        // Of the four boxes the invisible one and the one with alpha 0 produce no draw call.
        Assert.Equal(2, rects.Count);
        Assert.Equal(0, rects[0].Bounds.X, 3);
        // Draw bounds are in screen pixels: the box at root X 20 is drawn at 10.
        Assert.Equal(10, rects[1].Bounds.X, 3);
    }
}
