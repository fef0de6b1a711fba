/*
 * Checks how pointer input on a scene object becomes down, up, click, double-click, long-press and
 * exit callbacks. PointerScene plays the pointer, the FrameworkHost moves the clock, and
 * ClickListener calls the handlers; ClickSetup wires these to a list of words, so order and number
 * can be compared at once. Further tests cover connectors, which pass events on to a listener
 * elsewhere, and the Get helpers.
 */
using System.Numerics;
using Engine.Core;
using OrbitCore;

namespace Framework.Tests;

public sealed class PointerListenerTests
{
    /// <summary>
    /// The caller takes over the host and must dispose it. Without withLongPress the onLongPress
    /// handler stays null, which changes how a long hold ends.
    /// </summary>
    private static (FrameworkHost, PointerScene, ClickListener, List<string>) ClickSetup(bool withLongPress = true)
    {
        var h = new FrameworkHost(launch: false);
        var scene = new PointerScene(h);
        var listener = ClickListener.Get(scene.Target("button"));
        var calls = new List<string>();
        listener.onClickDown = _ => calls.Add("down");
        listener.onClickUp = _ => calls.Add("up");
        listener.onClick = _ => calls.Add("click");
        listener.onDblClick = _ => calls.Add("double");
        listener.onLongPressUp = _ => calls.Add("long up");
        listener.onPointerExit = _ => calls.Add("exit");
        if (withLongPress) listener.onLongPress = o => calls.Add("long " + o.Name);
        // Quarter-second frames keep the scaled clock exact.
        h.Frames(1, 0.25f);
        return (h, scene, listener, calls);
    }

    [Fact]
    public void A_press_held_for_the_long_press_duration_fires_once_and_its_release_is_no_click()
    {
        var (h, scene, _, calls) = ClickSetup();
        // Deconstructing the tuple can't declare a using variable, so a second name takes on the
        // disposal.
        using var _h = h;
        scene.Press(dt: 0.25f);
        h.Frames(3, 0.25f);
        Assert.Equal(new[] { "down" }, calls);
        // The fourth quarter-second frame after the press completes one second, and the callback
        // comes exactly then. The eight frames that follow show that holding on doesn't repeat it.
        h.Frames(1, 0.25f);
        Assert.Equal(new[] { "down", "long button" }, calls);
        h.Frames(8, 0.25f);
        scene.Release();
        Assert.Equal(new[] { "down", "long button", "up", "long up" }, calls);
    }

    [Fact]
    public void Without_a_long_press_callback_a_long_press_still_clicks_and_reports_its_release()
    {
        var (h, scene, listener, calls) = ClickSetup(withLongPress: false);
        using var _h = h;
        scene.Press();
        h.StepSecondsOf(1.1f);
        Assert.True(listener.isLongPressed);
        scene.Release();
        // Compare the test above: the same long hold ends in a click here, because only a set
        // onLongPress handler suppresses it.
        Assert.Equal(new[] { "down", "up", "long up", "click" }, calls);
    }

    [Fact]
    public void Leaving_the_object_while_pressed_cancels_the_pending_long_press()
    {
        var (h, scene, listener, calls) = ClickSetup();
        using var _h = h;
        scene.Press();
        // Moves the pointer off the button while it is still held down. The 1.5 s that follow
        // would be enough for a long press if it were still pending.
        scene.Press(new Vector2(400, 400));
        h.StepSecondsOf(1.5f);
        Assert.Equal(new[] { "down", "exit" }, calls);
        Assert.False(listener.isPressing);
    }

    [Fact]
    public void Two_quick_clicks_make_a_double_click_and_two_clicks_but_slow_ones_do_not()
    {
        var (h, scene, _, calls) = ClickSetup();
        using var _h = h;
        scene.Tap();
        scene.Tap();
        Assert.Equal(2, calls.Count(c => c == "click"));
        Assert.Equal(1, calls.Count(c => c == "double"));
        // The second tap reports "double" before its own "click", so a handler for single clicks
        // still runs twice.
        Assert.True(calls.IndexOf("double") < calls.LastIndexOf("click"));

        // The pause keeps the next tap from pairing with the ones above. The half second further
        // down is likewise too long for a double click.
        h.StepSecondsOf(1f);
        calls.Clear();
        scene.Tap();
        h.StepSecondsOf(0.5f);
        scene.Tap();
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, calls);
    }

    [Fact]
    public void Connectors_forward_to_their_listener_and_ignore_events_without_one()
    {
        using var h = new FrameworkHost(launch: false);
        var scene = new PointerScene(h);
        var target = new SceneObject("elsewhere");
        var listener = ClickListener.Get(target);
        int clicks = 0;
        listener.onClick = _ => clicks++;
        var connector = ClickConnector.Get(scene.Target("proxy"));
        h.Frames(1);

        scene.Tap();
        // With no listener attached the tap is dropped without an error; the same connector
        // forwards as soon as one is assigned.
        Assert.Equal(0, clicks);
        connector.listener = listener;
        scene.Tap();
        Assert.Equal(1, clicks);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Get_adds_a_listener_once_and_the_collider_helpers_add_and_cache_colliders()
    {
        using var h = new FrameworkHost(launch: false);
        var o = new SceneObject("o");
        var first = DragListener.GetForm2D(o, addCollider: true);
        Assert.Same(first, DragListener.Get(o));
        Assert.Single(o.GetComponents<Engine.Events.BoxCollider2D>());
        var box = first.GetBoxCollider();
        Assert.Same(box, first.GetBoxCollider());
        first.onDrag = _ => { };
        // Clearing sets the handlers to null, so they must be assigned again before the listener
        // can be reused.
        first.ClearAllEvent();
        Assert.Null(first.onDrag);
    }
}
