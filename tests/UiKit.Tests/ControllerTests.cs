/*
 * Checks page selection on a UiController and how gears tie a child's visibility and position to
 * the selected page. No host or fixture is needed, because page changes take effect at once.
 */
namespace UiKit.Tests;

public sealed class ControllerTests
{
    [Fact]
    public void Pages_select_by_index_and_name_and_raise_changes_only_when_changed()
    {
        var comp = new UiComponent();
        var c = new UiController("state");
        c.AddPage("idle");
        c.AddPage("busy");
        c.AddPage("done");
        comp.AddController(c);
        var seen = new List<string>();
        c.OnChanged += x => seen.Add($"{x.PreviousPage}>{x.SelectedPage}");
        c.SelectedIndex = 2;
        c.SelectedPage = "busy";
        c.SelectedPage = "busy";
        c.SelectedIndex = 7;
        c.SelectedPage = "nope";
        // Five assignments raise two events. Selecting the current page again, an index past the
        // three pages and an unknown name are ignored without an exception.
        Assert.Equal(new[] { "idle>done", "done>busy" }, seen);
        Assert.Same(c, comp.GetController("state"));
        Assert.Same(c, comp.GetControllerAt(0));
    }

    [Fact]
    public void Gears_show_and_place_children_per_page()
    {
        var comp = new UiComponent();
        var c = new UiController("c1");
        c.AddPage("a");
        c.AddPage("b");
        comp.AddController(c);
        var icon = new UiObject { Name = "icon" };
        icon.SetXY(10, 10);
        comp.AddChild(icon);
        // Only page 1 gets stored values; page 0 is expected to hide the icon and to keep the
        // position (10, 10) set before the gears were made.
        icon.GetGear(UiGearKind.Visible, c).SetPage(1, new UiGearValue(Flag: true));
        icon.GetGear(UiGearKind.XY, c).SetPage(1, new UiGearValue(50, 60));
        comp.ApplyAllControllers();
        Assert.False(icon.IsShown);
        // The gear hides the icon through IsShown and leaves its own Visible setting untouched.
        Assert.True(icon.Visible);
        c.SelectedIndex = 1;
        Assert.True(icon.IsShown);
        Assert.Equal((50f, 60f), (icon.X, icon.Y));
        c.SelectedIndex = 0;
        Assert.False(icon.IsShown);
        Assert.Equal((10f, 10f), (icon.X, icon.Y));
    }
}
