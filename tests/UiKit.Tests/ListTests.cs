/*
 * Tests list layout, virtual rows, pooling, selection and scrolling by drag and by wheel. MakeList
 * supplies most tests with a 300 by 450 list of 100-high rows and a gap of 10, so rows start every
 * 110 and the expected numbers follow from that. A virtual list builds rows only for the part in
 * view, so a child index and an item index differ once it has scrolled, and ChildIndexToItemIndex
 * maps one to the other.
 */
using System.Numerics;

namespace UiKit.Tests;

public sealed class ListTests
{
    private const string Json = """
    {"id":"lst00001","name":"L","items":[
      {"id":"row","name":"row","type":"component","width":300,"height":100,
       "children":[{"id":"t","name":"title","type":"text","width":300,"height":100,"text":""}]}]}
    """;

    /// <summary>
    /// The caller sets NumItems afterwards, so the list is already virtual, and can be given a
    /// renderer or another layout, before it has rows.
    /// </summary>
    private static UiList MakeList(UiFixture f, bool isVirtual)
    {
        f.AddPackage(Json, "L");
        var list = new UiList { Name = "list", DefaultItem = "ui://lst00001row", LineGap = 10 };
        list.SetSize(300, 450);
        if (isVirtual) list.SetVirtual();
        f.Root.AddChild(list);
        return list;
    }

    [Fact]
    public void Virtual_list_makes_only_the_items_in_view_and_recycles_them_while_scrolling()
    {
        using var f = new UiFixture();
        var list = MakeList(f, true);
        var rendered = new List<int>();
        // Must be set before NumItems, which renders the rows in view at once without waiting for
        // a frame.
        list.ItemRenderer = (i, item) => { rendered.Add(i); item.Text = "row " + i; };
        list.NumItems = 1000;
        // Rows start at 0, 110, 220, 330 and 440; the fifth just reaches into the 450 high view,
        // and the next would start at 550.
        Assert.Equal(5, list.ChildCount);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, rendered);
        // There is no gap after the last row, hence the 10 taken off.
        Assert.Equal(1000 * 110 - 10, list.ScrollPane!.ContentSize.Y);

        rendered.Clear();
        // The view now covers 220 to 670, which is items 2 to 6. Items 2 to 4 stay as they are, so
        // only 5 and 6 are rendered, and the child count stays at 5.
        list.ScrollPane.PosY = 220;
        Assert.Equal(new[] { 5, 6 }, rendered);
        Assert.Equal(5, list.ChildCount);
        Assert.Equal(2, list.ChildIndexToItemIndex(0));

        list.ScrollToView(500, animated: false, setFirst: true);
        Assert.Equal(500 * 110, list.ScrollPane.PosY);
        Assert.Equal(new[] { 500, 501, 502, 503, 504 }, Enumerable.Range(0, list.ChildCount).Select(list.ChildIndexToItemIndex).OrderBy(i => i));
        Assert.True(list.ItemPool.Count <= 5, "released rows wait in the pool");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Plain_list_lays_out_pools_and_resizes_to_fit()
    {
        using var f = new UiFixture();
        var list = MakeList(f, false);
        list.NumItems = 3;
        // Lays the rows out now, so their positions can be read without stepping a frame.
        list.EnsureBoundsCorrect();
        Assert.Equal(new[] { 0f, 110f, 220f }, list.Children.Select(c => c.Y));
        var first = list.GetChildAt(0);
        list.NumItems = 1;
        Assert.Equal(2, list.ItemPool.Count);
        // One row is still in the list and two wait in the pool, so the row handed back must be a
        // different object from the first.
        var again = list.AddItemFromPool();
        Assert.NotNull(again);
        Assert.NotSame(first, again);
        // Two rows of 100 and one gap of 10 give 210.
        list.ResizeToFit(2);
        Assert.Equal(210f, list.Height);
    }

    [Fact]
    public void Clicking_an_item_selects_it_and_reports_it()
    {
        using var f = new UiFixture();
        var list = MakeList(f, true);
        list.NumItems = 20;
        UiObject? clicked = null;
        list.OnClickItem.Add(ctx => clicked = ctx.Data as UiObject);
        // y 130 falls in the second row, which spans 110 to 210, so item 1 is expected.
        f.Click(new Vector2(50, 130));
        Assert.Equal(1, list.SelectedIndex);
        Assert.Equal(1, list.ChildIndexToItemIndex(list.GetChildIndex(clicked!)));
    }

    [Fact]
    public void Dragging_scrolls_the_list_and_cancels_the_click()
    {
        using var f = new UiFixture();
        var list = MakeList(f, true);
        list.NumItems = 50;
        int clicks = 0;
        list.OnClickItem.Add(() => clicks++);
        f.Pointer(new Vector2(50, 400), true);
        f.Pointer(new Vector2(50, 300), true);
        f.Pointer(new Vector2(50, 200), true);
        f.Pointer(new Vector2(50, 200), false);
        // The pointer went up from 400 to 200, and the whole 200 counts as scrolling. The last
        // argument is an int, so xUnit compares to one decimal place, not within a distance of 1.
        Assert.Equal(200f, list.ScrollPane!.PosY, 1);
        Assert.Equal(0, clicks);
    }

    /// <summary>A wheel turn of <paramref name="notches"/> with the pointer at a root point, then the glide.</summary>
    private static void Wheel(UiFixture f, Vector2 root, Vector2 notches)
    {
        // The pointer is placed first, unpressed, because the turn goes to what lies under it. The
        // 30 frames let the glide settle before positions are read.
        f.Host.Input.ReportPointer(f.Stage.RootToScreen(root), false);
        f.Host.Input.ReportScroll(notches);
        f.Frames(30);
    }

    /// <summary>
    /// A notch is worth 160, so 2 notches give 320. Forty would give 6400, but the position stops
    /// at content less view: 5490 - 450 = 5040.
    /// </summary>
    [Theory]
    // Rolling down moves the content up by one step a notch; turns in a row add up.
    [InlineData(false, 50f, 200f, 0f, -2f, 0f, 320f)]
    [InlineData(false, 50f, 200f, 0f, -40f, 0f, 50 * 110 - 10 - 450f)]
    // Rolling up at the top stays at the top.
    [InlineData(false, 50f, 200f, 0f, 1f, 0f, 0f)]
    // Beside the list the wheel scrolls nothing.
    [InlineData(false, 400f, 200f, 0f, -2f, 0f, 0f)]
    // A list that scrolls only sideways takes the rolling sideways, and the tilt.
    [InlineData(true, 50f, 200f, 0f, -1f, 160f, 0f)]
    [InlineData(true, 50f, 200f, 2f, 0f, 320f, 0f)]
    public void The_wheel_scrolls_the_list_under_the_pointer(bool horizontal, float px, float py, float nx, float ny, float expectX, float expectY)
    {
        using var f = new UiFixture();
        var list = MakeList(f, true);
        if (horizontal)
        {
            list.Layout = UiListLayout.SingleRow;
            list.ScrollPane!.ScrollHorizontal = true;
            list.ScrollPane.ScrollVertical = false;
        }
        list.NumItems = 50;
        Wheel(f, new Vector2(px, py), new Vector2(nx, ny));
        Assert.Equal(expectX, list.ScrollPane!.PosX, 1);
        Assert.Equal(expectY, list.ScrollPane.PosY, 1);
    }

    [Fact]
    public void A_list_with_nothing_to_scroll_leaves_the_wheel_to_the_pane_around_it()
    {
        using var f = new UiFixture();
        f.AddPackage(Json, "L");
        var pane = new UiComponent { Name = "pane", Overflow = UiOverflow.Scroll };
        pane.SetSize(300, 450);
        f.Root.AddChild(pane);
        var list = new UiList { Name = "list", DefaultItem = "ui://lst00001row", LineGap = 10 };
        list.SetSize(300, 450);
        pane.AddChild(list);
        // Makes the pane's content 1050 high in a view of 450, so the pane has 600 to scroll,
        // while the list's two rows take 210 of its 450 and leave it nothing.
        pane.AddChild(UiFixture.Box("below", 0, 450, 300, 600));
        list.NumItems = 2;
        Wheel(f, new Vector2(50, 50), new Vector2(0, -1));
        Assert.Equal(0f, list.ScrollPane!.PosY);
        Assert.Equal(160f, pane.ScrollPane!.PosY, 1);
    }
}
