/*
 * Drives simulated touches through stacked square targets and checks which objects behind a
 * pass-through component still receive them. Each test opens a host, builds a PointerScene, and
 * places targets whose smaller z is nearer the pointer, so "top" is hit before "middle" and
 * "bottom". It then runs one frame before the first press and reads either call logs or
 * dragTarget. Every Press or Release reports the pointer and then advances one frame, so events
 * have been dispatched by the time the asserts run.
 */
using System.Numerics;
using Engine.Core;
using OrbitCore;

namespace Framework.Tests;

public sealed class PointerPenetraterTests
{
    /// <summary>
    /// Fills a list that the handlers keep appending to, so callers must read it after the pointer
    /// frames have run. Only down and click are recorded.
    /// </summary>
    private static List<string> Record(ClickListener listener, string name)
    {
        var calls = new List<string>();
        listener.onClickDown = _ => calls.Add(name + " down");
        listener.onClick = _ => calls.Add(name + " click");
        return calls;
    }

    /// <summary>
    /// "collider only" can be hit but has no handler, so the touch is expected to carry on past it
    /// to the bottom; the other two middle objects end the pass.
    /// </summary>
    public static TheoryData<string, bool> Middles => new()
    {
        { "none", true },
        { "collider only", true },
        { "blocking graphic", false },
        { "second pass-through", false },
    };

    [Theory]
    [MemberData(nameof(Middles))]
    public void A_touch_pass_reaches_the_first_real_handler_behind_unless_something_blocks(string middle, bool reaches)
    {
        using var h = new FrameworkHost(launch: false);
        var scene = new PointerScene(h);
        scene.Target("top", -2).AddComponent<TouchPassPenetrater>();
        if (middle != "none")
        {
            var m = scene.Target("middle", -1);
            if (middle == "blocking graphic") m.AddComponent<PointerBlockingGraphic>();
            if (middle == "second pass-through") m.AddComponent<TouchPassPenetrater>();
        }
        var calls = Record(ClickListener.Get(scene.Target("bottom")), "bottom");
        h.Frames(1);

        scene.Tap();
        Assert.Equal(reaches ? new[] { "bottom down", "bottom click" } : Array.Empty<string>(), calls);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_touch_pass_hands_the_drag_to_the_object_that_took_the_potential_drag()
    {
        using var h = new FrameworkHost(launch: false);
        var scene = new PointerScene(h);
        var pass = scene.Target("top", -1).AddComponent<TouchPassPenetrater>();
        var drag = DragListener.Get(scene.Target("bottom"));
        var calls = new List<string>();
        drag.onInitializePotentialDrag = _ => calls.Add("potential");
        drag.onBeginDrag = _ => calls.Add("begin");
        drag.onDrag = _ => calls.Add("drag");
        drag.onEndDrag = _ => calls.Add("end");
        h.Frames(1);

        scene.Press();
        // The press alone fixes the drag target: the bottom object took the potential drag, so it
        // is held before any movement.
        Assert.Same(drag.SceneObject, pass.dragTarget);
        // The 20 pixel move yields both "begin" and the first "drag"; the next 5 pixels add the
        // second "drag", and the release adds "end" and clears the target.
        scene.Press(PointerScene.Point + new Vector2(20, 0));
        scene.Press(PointerScene.Point + new Vector2(25, 0));
        scene.Release(PointerScene.Point + new Vector2(25, 0));
        Assert.Equal(new[] { "potential", "begin", "drag", "drag", "end" }, calls);
        Assert.Null(pass.dragTarget);
    }

    [Fact]
    public void A_drag_that_nothing_took_goes_to_nobody()
    {
        using var h = new FrameworkHost(launch: false);
        var scene = new PointerScene(h);
        var pass = scene.Target("top", -1).AddComponent<TouchPassPenetrater>();
        // A ClickListener handles down and click but takes no potential drag, which is why
        // dragTarget stays null although the press itself gets through.
        var below = Record(ClickListener.Get(scene.Target("bottom")), "bottom");
        h.Frames(1);

        scene.Press();
        Assert.Null(pass.dragTarget);
        scene.Press(PointerScene.Point + new Vector2(30, 0));
        scene.Release(PointerScene.Point + new Vector2(30, 0));
        Assert.Equal("bottom down", below[0]);
        Assert.Null(pass.dragTarget);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_click_penetrater_passes_presses_to_the_first_or_every_object_behind(bool once, int reached)
    {
        using var h = new FrameworkHost(launch: false);
        var scene = new PointerScene(h);
        // With isPenetrateOnce true the press stops at the middle object; with false it goes on to
        // the bottom one too.
        ClickPenetrater.Add(scene.Target("top", -2)).isPenetrateOnce = once;
        var middle = Record(ClickListener.Get(scene.Target("middle", -1)), "middle");
        var bottom = Record(ClickListener.Get(scene.Target("bottom")), "bottom");
        h.Frames(1);

        scene.Tap();
        Assert.Equal(new[] { "middle down", "middle click" }, middle);
        Assert.Equal(reached == 2 ? new[] { "bottom down", "bottom click" } : Array.Empty<string>(), bottom);

        // This target never had a ClickPenetrater, so removing one must be harmless and log no
        // error.
        ClickPenetrater.Remove(scene.Target("top2", -3));
        Assert.Empty(h.Errors);
    }
}
