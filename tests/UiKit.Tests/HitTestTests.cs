/*
 * Checks which object the stage finds under a point, and which objects a touch then reaches.
 * Scene() builds two overlapping boxes in a panel, and HitAt asks the stage for the topmost hit at
 * a root position. Scene() hands over a live fixture, so every test wraps it in a using block.
 */
using System.Numerics;

namespace UiKit.Tests;

public sealed class HitTestTests
{
    /// <summary>
    /// The boxes overlap from 100 to 200 on both axes; the 400x400 panel extends beyond them,
    /// leaving an empty area to hit.
    /// </summary>
    private static (UiFixture f, UiComponent panel, UiGraph under, UiGraph over) Scene()
    {
        var f = new UiFixture();
        var panel = new UiComponent { Name = "panel" };
        panel.SetSize(400, 400);
        var under = UiFixture.Box("under", 0, 0, 200, 200);
        var over = UiFixture.Box("over", 100, 100, 200, 200);
        panel.AddChild(under);
        panel.AddChild(over);
        f.Root.AddChild(panel);
        return (f, panel, under, over);
    }

    /// <summary>
    /// The stage tests screen points, so the root position is converted first. The result is null
    /// where nothing is hit.
    /// </summary>
    private static UiObject? HitAt(UiFixture f, float x, float y) => f.Stage.HitTest(f.Stage.RootToScreen(new Vector2(x, y)));

    [Theory]
    [InlineData(150, 150, "over")]
    [InlineData(50, 50, "under")]
    [InlineData(350, 50, "panel")]
    [InlineData(450, 450, null)]
    public void Topmost_child_wins_and_an_opaque_component_catches_its_empty_area(float x, float y, string? expected)
    {
        var (f, _, _, _) = Scene();
        using (f) Assert.Equal(expected, HitAt(f, x, y)?.Name);
    }

    [Fact]
    public void Untouchable_invisible_and_non_opaque_objects_let_the_hit_through()
    {
        var (f, panel, under, over) = Scene();
        using (f)
        {
            over.Touchable = false;
            Assert.Equal("under", HitAt(f, 150, 150)?.Name);
            // Restored so that the next check depends on Visible alone.
            over.Touchable = true;
            over.Visible = false;
            Assert.Equal("under", HitAt(f, 150, 150)?.Name);
            panel.Opaque = false;
            Assert.Null(HitAt(f, 350, 50));
            // An untouchable parent shuts out its children too: (50, 50) lies on the box "under",
            // which is still touchable itself.
            panel.Touchable = false;
            Assert.Null(HitAt(f, 50, 50));
        }
    }

    [Fact]
    public void Clipped_component_is_not_hit_outside_its_box()
    {
        var (f, panel, _, over) = Scene();
        using (f)
        {
            // The box now spans 300 to 500, partly outside the panel's 400. It can be hit there
            // until the overflow is hidden.
            over.SetXY(300, 300);
            Assert.Equal("over", HitAt(f, 450, 450)?.Name);
            panel.Overflow = UiOverflow.Hidden;
            Assert.Null(HitAt(f, 450, 450));
        }
    }

    [Fact]
    public void Hit_all_lists_every_object_topmost_first()
    {
        var (f, _, _, _) = Scene();
        using (f)
        {
            var list = new List<UiObject>();
            f.Stage.HitTestAll(f.Stage.RootToScreen(new Vector2(150, 150)), list);
            // The panel is listed as well, last, because it lies behind its children.
            Assert.Equal(new[] { "over", "under", "panel" }, list.Select(o => o.Name));
        }
    }

    [Fact]
    public void A_touch_passed_through_reaches_the_object_below_and_clicks_it()
    {
        var (f, _, under, over) = Scene();
        using (f)
        {
            var got = new List<string>();
            // Passing through in the begin handler hands the touch on to the next object below.
            over.OnTouchBegin.Add(ctx => { got.Add("over begin"); ctx.PassThrough(); });
            under.OnTouchBegin.Add(() => got.Add("under begin"));
            under.OnClick.Add(() => got.Add("under click"));
            over.OnClick.Add(() => got.Add("over click"));
            f.Click(new Vector2(150, 150));
            // Only the begin event is passed on: the click still goes to "over", and "under" gets
            // none.
            Assert.Equal(new[] { "over begin", "under begin", "over click" }, got);
        }
    }
}
