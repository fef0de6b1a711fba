/*
 * Exercises the helpers around the UI: click debouncing, text template variables, hosting scene
 * objects and skeletons in a graph, layers, the world-space root and passing pointer events to
 * lower objects. Most tests start a FrameworkHost and move time by hand with StepSecondsOf, so
 * intervals are exact and nothing waits for a real clock. The pointer test uses the nested
 * raycaster and receiver at the end, which supply fixed hits and record the events that arrive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Events;
using OrbitCore;
using Skeleton;
using UiKit;

namespace Framework.Tests;

public sealed class UiHelperTests
{
    /// <summary>
    /// Time runs 1.0, 1.1, 1.25 s. The click at 1.0 is accepted, the one at 1.1 is dropped, and the
    /// one at 1.25 is 0.25 s after the accepted click, so it passes. It is only 0.15 s after the
    /// dropped one, which shows that a dropped click does not restart the interval. The two buttons
    /// share one interval.
    /// </summary>
    [Fact]
    public void SetEx_drops_clicks_within_0_2_s_of_the_last_accepted_click_anywhere_in_real_time()
    {
        using var h = new FrameworkHost();
        // With game time stopped, the last click can pass only if the interval is measured in real
        // time.
        h.Host.Clock.TimeScale = 0f;
        var calls = new List<string>();
        var one = new UiButton { Name = "one" };
        var two = new UiButton { Name = "two" };
        one.OnClick.Add(() => calls.Add("old handler"));
        // SetEx replaces the handlers already added: "old handler" must not appear among the
        // calls.
        one.OnClick.SetEx(() => calls.Add("one"));
        two.OnClick.SetEx(ctx => calls.Add("two:" + ctx.Type));
        h.StepSecondsOf(1f);

        one.OnClick.Call();
        h.StepSecondsOf(0.1f);
        two.OnClick.Call();
        h.StepSecondsOf(0.15f);
        two.OnClick.Call();
        Assert.Equal(new[] { "one", "two:" + UiEventType.Click }, calls);
        h.Host.Clock.TimeScale = 1f;
    }

    [Fact]
    public void A_click_passed_on_from_an_accepted_one_goes_through_once_and_leaves_the_debounce_as_it_was()
    {
        using var h = new FrameworkHost();
        var calls = new List<string>();
        var target = new UiButton();
        target.OnClick.SetEx(() => calls.Add("target"));
        var cover = new UiButton();
        cover.OnClick.SetEx(() =>
        {
            calls.Add("cover");
            // Happens 0 s after the accepted click on cover, so a normal Call would be dropped
            // here. CallPassedOn lets this one click through to target.
            target.OnClick.CallPassedOn();
        });
        h.StepSecondsOf(1f);

        cover.OnClick.Call();
        target.OnClick.Call();                           // an ordinary click at the same moment is still dropped
        h.StepSecondsOf(0.1f);
        // 0.1 s after the accepted click, so cover's handler does not run and nothing is passed
        // on. The list therefore still has one entry from each button.
        cover.OnClick.Call();
        Assert.Equal(new[] { "cover", "target" }, calls);
    }

    [Fact]
    public void A_new_engine_run_is_not_held_back_by_the_last_runs_click()
    {
        var calls = new List<int>();
        // Created outside both hosts, so the same button and handler live through the two engine
        // runs.
        var button = new UiButton();
        button.OnClick.SetEx(() => calls.Add(1));
        using (var first = new FrameworkHost())
        {
            first.StepSecondsOf(1f);
            button.OnClick.Call();
        }
        using var second = new FrameworkHost();
        // The first run's click was at 1.0 s on its clock and this one is at 1.1 s on a new clock.
        // Were the old time kept, the gap would look like 0.1 s and the click would be lost.
        second.StepSecondsOf(1.1f);                       // 0.1 s after the first run's click on its own clock
        button.OnClick.Call();
        second.StepSecondsOf(0.1f);
        button.OnClick.Call();                            // within the interval of this run's click
        Assert.Equal(new[] { 1, 1 }, calls);
    }

    [Fact]
    public void SetVar_writes_numbers_into_the_text_template()
    {
        var field = new UiTextField { TemplateVarsEnabled = true, Text = "{a} {b} {c} {d}" };
        // Each value uses a different number type; 3,000,000,000 is above the int maximum of
        // 2,147,483,647, so it must stay a long. FlushVars has to come last, before ShownText is
        // read.
        field.SetVar("a", 12).SetVar("b", 3_000_000_000L).SetVar("c", 1.5f).SetVar("d", 0.25).FlushVars();
        // The expected text uses the same culture-dependent ToString, so the test also holds where
        // 1.5 is written with a comma.
        Assert.Equal(string.Join(" ", "12", 3_000_000_000L.ToString(), 1.5f.ToString(), 0.25.ToString()), field.ShownText);
    }

    /// <summary>
    /// Only x counts: a scale of (2, 3, 4) becomes 200 on all three axes, and y and z are lost. The
    /// sign is kept, so -1 gives -100.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 4f, 200f)]
    [InlineData(-1f, 1f, 1f, -100f)]
    public void WrapSceneObject_hosts_the_object_at_100_times_its_x_scale(float x, float y, float z, float expected)
    {
        using var h = new FrameworkHost();
        var holder = new UiGraph();
        var obj = new SceneObject("wrapped") { LocalScale = new Vector3(x, y, z) };
        var wrapper = UIHelper.WrapSceneObject(holder, obj);
        Assert.Same(wrapper, holder.NativeObject);
        Assert.Same(obj, wrapper.Wrapped);
        Assert.Equal(new Vector3(expected), obj.LocalScale);
    }

    [Fact]
    public void Skeleton_helpers_play_loop_and_queue_on_track_0()
    {
        using var h = new FrameworkHost();
        var data = new SkeletonData("hero", new[] { new SkeletonClip("Idle", 1f), new SkeletonClip("Win", 0.5f) });
        var anim = SkeletonAnimation.Create(data);
        var completed = new List<string>();
        // Added before anything plays, so that the completion of "Win" is not missed.
        SkeletonAnimHelper.AddCompleteListener(anim, e => completed.Add(e.AnimationName));

        var win = UIHelper.WrapSkeletonOnce(new UiGraph(), anim, "Win");
        Assert.Equal("Win", anim.AnimationName);
        // Queued behind "Win" with no delay. "Win" lasts 0.5 s, so after the 0.6 s step below
        // "Idle" is the current animation and "Win" has reported completion.
        var next = SkeletonAnimHelper.AppendAnimationLoop(anim, SkeletonAnimHelper.DefaultAnimation)!;
        Assert.Equal((0, true, 0f), (next.TrackIndex, next.Loop, next.Delay));
        Assert.NotNull(win);
        h.StepSecondsOf(0.6f);
        Assert.Equal("Idle", anim.AnimationName);
        Assert.Contains("Win", completed);
        Assert.True(SkeletonAnimHelper.PlayAnimationLoop(anim, "Win")!.Loop);
    }

    [Fact]
    public void SetLayer_sets_the_whole_tree_and_logs_an_unknown_layer_name()
    {
        using var h = new FrameworkHost();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        LayerUtil.SetLayer(root, "UI");
        Assert.All(new[] { root, child, grandchild }, o => Assert.Equal(LayerConst.UILayer, o.Layer));

        // An unknown name is logged and changes nothing: the tree keeps the layer from the call
        // before, as the grandchild shows.
        LayerUtil.SetLayer(root, "NoSuchLayer");
        Assert.Contains(h.Errors, e => e.Contains("不存在此Layer: NoSuchLayer", StringComparison.Ordinal));
        Assert.Equal(LayerConst.UILayer, grandchild.Layer);
    }

    [Fact]
    public void WorldSpaceMgr_parents_objects_under_its_root_and_switches_the_assigned_mask()
    {
        using var h = new FrameworkHost();
        var mgr = WorldSpaceMgr.Instance!;
        // Creates the root that In and SetParent use below, so it has to run first.
        mgr.Init();
        var root = RootObjectConst.WorldSpaceRoot!;
        Assert.Equal("[WorldSpace]", root.Name);
        Assert.Same(RootObjectConst.FrameRoot, root.Parent);
        var obj = new SceneObject("thing");
        mgr.In(obj);
        Assert.Same(root, obj.Parent);

        // No mask is assigned yet; the call must simply do nothing. The same call after the
        // assignment hides the mask.
        mgr.SetWorldMaskActive(false);
        mgr.worldMask = new SceneObject("mask");
        mgr.SetWorldMaskActive(false);
        Assert.False(mgr.worldMask.ActiveSelf);

        var parent = new SceneObject("parent");
        // A null parent is ignored and does not detach the object, so obj stays under the
        // world-space root.
        SceneObjectUtil.SetParent(obj, null, false);
        Assert.Same(root, obj.Parent);
        SceneObjectUtil.SetParent(obj, parent, false);
        Assert.Same(parent, obj.Parent);
    }

    /// <summary>Hits a fixed list of objects, nearest first.</summary>
    private sealed class FixedRaycaster : BaseRaycaster
    {
        /// <summary>
        /// List order is hit order: the index becomes the distance and its negative the depth. The
        /// third target, for instance, gets distance 2 and depth -2.
        /// </summary>
        public readonly List<SceneObject> Targets = new();
        public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
        {
            for (int i = 0; i < Targets.Count; i++)
                results.Add(new RaycastResult { Object = Targets[i], Module = this, Distance = i, Depth = -i });
        }
    }

    private sealed class Receiver : Component, IPointerClickHandler, IDragHandler
    {
        /// <summary>
        /// Static because each object has its own Receiver and the test needs one list in order of
        /// arrival. It outlives a test case, so it must be cleared before events are sent.
        /// </summary>
        public static readonly List<string> Got = new();
        /// <summary>
        /// Writes down the press fields as they are during the call, which shows that the event
        /// data names the object now receiving the event and not the one it came from.
        /// </summary>
        public void OnPointerClick(PointerEventData e) => Got.Add($"click {SceneObject.Name} press={e.PointerPress?.Name} raw={e.RawPointerPress?.Name}");
        public void OnDrag(PointerEventData e) => Got.Add($"drag {SceneObject.Name} drag={e.PointerDrag?.Name}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pointer_and_drag_events_pass_to_the_objects_below_the_receiver(bool onlyFirst)
    {
        using var h = new FrameworkHost();
        Assert.NotNull(EventSystem.Current);
        var caster = new SceneObject("caster").AddComponent<FixedRaycaster>();
        foreach (var name in new[] { "top", "middle", "bottom" })
        {
            var o = new SceneObject(name);
            o.AddComponent<Receiver>();
            caster.Targets.Add(o);
        }
        Receiver.Got.Clear();
        // Marks "top" as the object that already received the event. It is under the pointer but
        // must not get it again, so the expected lists begin with "middle".
        var data = new PointerEventData(EventSystem.Current) { PointerCurrentRaycast = new RaycastResult { Object = caster.Targets[0], Module = caster } };

        // With onlyFirst the event stops at "middle"; without it, it goes on to "bottom", in
        // raycast order. All clicks come before all drags because the two calls run one after the
        // other.
        EventPenetrateUtil.PassPointerEvent(data, ExecuteEvents.PointerClickHandler, onlyFirst);
        EventPenetrateUtil.PassDragEvent(data, ExecuteEvents.DragHandler, onlyFirst);
        var expected = onlyFirst
            ? new[] { "click middle press=middle raw=middle", "drag middle drag=middle" }
            : new[] { "click middle press=middle raw=middle", "click bottom press=bottom raw=bottom", "drag middle drag=middle", "drag bottom drag=bottom" };
        Assert.Equal(expected, Receiver.Got);

        EventPenetrateUtil.SetRaycaster2DEnabled(caster, false);
        Assert.False(caster.Enabled);
    }
}
