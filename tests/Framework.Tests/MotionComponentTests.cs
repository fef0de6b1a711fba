/*
 * Checks small scene components over simulated time: arc flights, position shakes, timed effect
 * tasks and followers, plus two helpers that recentre a root or merge colliders. There is no
 * shared fixture; each test opens its own FrameworkHost first, builds scene objects in it, then
 * steps frames and reads positions and flags. Expected values rest on exact step lengths, so the
 * number and size of the frames are part of each case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Events;
using OrbitCore;
using SpriteRenderer = Engine.Renderers.SpriteRenderer;

namespace Framework.Tests;

public sealed class MotionComponentTests
{
    /// <summary>
    /// Builds a flight between two fresh marker objects. The seed is fixed before the component is
    /// added, so the random arc is the same on every run. A host must already exist, since the
    /// objects need a scene.
    /// </summary>
    private static RandomArcsMotionMB Flight(Vector3 from, Vector3 to)
    {
        EngineRandom.InitState(7);
        var arc = new SceneObject("coin").AddComponent<RandomArcsMotionMB>();
        arc.from = new SceneObject("from") { Position = from };
        arc.to = new SceneObject("to") { Position = to };
        return arc;
    }

    [Fact]
    public void A_flight_whose_ends_coincide_arrives_at_once_and_is_destroyed_a_fifth_of_a_second_later()
    {
        using var h = new FrameworkHost(launch: false);
        var arc = Flight(new Vector3(2, 3, 0), new Vector3(2, 3, 0));
        h.Frames(1);
        // About 0.17 s have passed here, short of the 0.2 s delay; the next 0.1 s takes it beyond.
        h.StepSecondsOf(0.15f);
        Assert.False(arc.SceneObject.IsDestroyed);
        h.StepSecondsOf(0.1f);
        Assert.True(arc.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The first flight is ordinary. The others have coordinates in the millions, where
    /// neighbouring floats lie up to 0.5 apart, so a position may never come within 0.01 of the
    /// target and arrival can't rest on distance alone.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LongFlights => new()
    {
        { new Vector3(0, 0, 0), new Vector3(8, -3, 0) },
        { new Vector3(-1e6f, 0, 0), new Vector3(2.1e6f, 1.7e6f, 0) },
        { new Vector3(3e6f, -2e6f, 5), new Vector3(-4.3e6f, 2.9e6f, 5) },
        { new Vector3(7e5f, 9e5f, 0), new Vector3(-6.1e6f, -3.3e6f, 0) },
    };

    [Theory]
    [MemberData(nameof(LongFlights))]
    public void A_flight_takes_one_second_and_ends_even_where_rounding_keeps_it_off_the_target(Vector3 from, Vector3 to)
    {
        using var h = new FrameworkHost(launch: false);
        var arc = Flight(from, to);
        var obj = arc.SceneObject;
        h.StepSecondsOf(0.9f);
        Assert.True(arc.IsMoving);
        Assert.False(obj.IsDestroyed);
        Assert.InRange(Vector3.Distance(obj.Position, to), 0.01f, float.MaxValue);

        // Now at 1.05 s: the flight is over, but the object lives on for the 0.2 s delay. A
        // further 0.25 s brings the clock to 1.3 s, past the 1.2 s at which it goes.
        h.StepSecondsOf(0.15f);
        Assert.False(obj.IsDestroyed);
        // The tolerance grows with the target's distance from the origin to allow for float
        // rounding: for (2.1e6, 1.7e6, 0) the length is about 2.7e6, giving roughly 2.71, while
        // for (8, -3, 0) it stays near 0.01.
        Assert.InRange(Vector3.Distance(obj.Position, to), 0f, 0.01f + 1e-6f * to.Length());
        h.StepSecondsOf(0.25f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_shake_slides_along_the_turned_direction_and_snaps_back_and_ignores_a_second_call()
    {
        using var h = new FrameworkHost(launch: false);
        // Turned 90 degrees about Z, so a slide along the object's own X axis appears as a change
        // in Y while X stays at 1.
        var o = new SceneObject("shaken") { LocalPosition = new Vector3(1, 2, 3), LocalEulerAngles = new Vector3(0, 0, 90) };
        var shake = o.AddComponent<ShakePosition>();
        // Without shakeData the call has no effect and raises nothing.
        shake.Shake();
        Assert.False(shake.IsShaking);

        shake.shakeData = new ShakePositionData();
        h.Frames(1, 0.125f);
        shake.Shake();
        Assert.True(shake.IsShaking);
        // The first step is taken inside Shake itself, as no frame has run since: Y is 2 + 0.5 *
        // 0.15625 = 2.078125.
        Assert.Equal(2f + 0.5f * 0.15625f, o.LocalPosition.Y, 4);
        h.Frames(2, 0.125f);
        // A call in mid-shake must not restart it. The shake still ends on the fifth frame after
        // the first call (2 + 2 + 1), the same length the next test relies on.
        shake.Shake();
        h.Frames(2, 0.125f);
        Assert.True(shake.IsShaking);
        Assert.Equal(2.5f, o.LocalPosition.Y, 4);
        Assert.Equal(1f, o.LocalPosition.X, 4);
        h.Frames(1, 0.125f);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(1, 2, 3), o.LocalPosition);
    }

    [Fact]
    public void A_shake_cut_short_by_disabling_puts_the_object_back_and_can_shake_again()
    {
        using var h = new FrameworkHost(launch: false);
        var o = new SceneObject("shaken") { LocalPosition = new Vector3(1, 2, 3) };
        var shake = o.AddComponent<ShakePosition>();
        shake.shakeData = new ShakePositionData();
        h.Frames(1, 0.125f);
        shake.Shake();
        h.Frames(2, 0.125f);
        // Disabling must restore the start position at once, without waiting for a frame.
        shake.Enabled = false;
        Assert.Equal((false, new Vector3(1, 2, 3)), (shake.IsShaking, o.LocalPosition));

        shake.Enabled = true;
        shake.Shake();
        Assert.True(shake.IsShaking);
        // Five frames are a full shake, so the second run starts afresh instead of using up what
        // was left of the first.
        h.Frames(5, 0.125f);
        Assert.Equal((false, new Vector3(1, 2, 3)), (shake.IsShaking, o.LocalPosition));
    }

    [Fact]
    public void An_effect_task_with_no_duration_hands_its_object_over_once_before_the_first_frame()
    {
        using var h = new FrameworkHost(launch: false);
        var task = new SceneObject("fx").AddComponent<EffectTaskMB>();
        task.duration = 0f;
        // A list and not a flag, so that a second hand-over during the three seconds would show.
        var handed = new List<SceneObject>();
        task.taskFunc = handed.Add;
        h.StepSecondsOf(3f);
        Assert.Equal(new[] { task.SceneObject }, handed);
    }

    [Fact]
    public void An_effect_task_fires_after_its_duration_stops_when_disabled_and_does_not_restart_when_enabled()
    {
        using var h = new FrameworkHost(launch: false);
        var task = new SceneObject("fx").AddComponent<EffectTaskMB>();
        int fired = 0;
        task.taskFunc = _ => fired++;
        // The default duration is pinned between 1.9 s and 2.1 s: nothing has fired before this
        // step ends, and 0.2 s later it has.
        h.StepSecondsOf(1.9f);
        Assert.Equal(0, fired);
        h.StepSecondsOf(0.2f);
        Assert.Equal(1, fired);
        h.StepSecondsOf(3f);
        Assert.Equal(1, fired);

        task.Reset();
        task.Restart();
        h.StepSecondsOf(1f);
        // Disabling one second in drops the progress instead of pausing it: Elapsed is back to 0,
        // and enabling alone doesn't start the task again. Only Restart does, after which the
        // whole duration runs.
        task.Enabled = false;
        task.Enabled = true;
        h.StepSecondsOf(3f);
        Assert.Equal(1, fired);
        Assert.Equal(0f, task.Elapsed);

        task.Restart();
        h.StepSecondsOf(2.1f);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void A_follower_copies_the_world_position_of_its_target_only()
    {
        using var h = new FrameworkHost(launch: false);
        // The parent's offset tells world from local copying: with the target at x = -4, copying
        // into the local position would leave the follower at 5 - 4 = 1.
        var parent = new SceneObject("parent") { Position = new Vector3(5, 0, 0) };
        var follower = new SceneObject("follower", parent) { LocalEulerAngles = new Vector3(0, 0, 45) };
        var target = new SceneObject("target") { Position = new Vector3(1, 2, 3), LocalEulerAngles = new Vector3(0, 0, 10) };
        follower.AddComponent<FollowTransformMB>().target = target;
        h.Frames(1);
        target.Position = new Vector3(-4, 1, 0);
        h.Frames(1);
        Assert.True(Vector3.Distance(new Vector3(-4, 1, 0), follower.Position) < 1e-4f);
        Assert.Equal(45f, follower.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// In world space a sits at x = 14 and b at x = 10. The optional 2 by 2 sprite on a then covers
    /// x from 13 to 15.
    /// </summary>
    private static (SceneObject Root, SceneObject A, SceneObject B) Hierarchy(bool withRenderer)
    {
        var root = new SceneObject("root") { Position = new Vector3(10, 0, 0) };
        var a = new SceneObject("a", root) { LocalPosition = new Vector3(4, 0, 0) };
        var b = new SceneObject("b", root);
        if (withRenderer) a.AddComponent<SpriteRenderer>().Size = new Vector2(2, 2);
        return (root, a, b);
    }

    /// <summary>
    /// The area spans from 34/3, the mean x of root, a and b (10, 14, 10), to the sprite's right
    /// edge at 15. Its middle is 10 + 19/6, about 13.17. With no renderer the root stays at 10.
    /// </summary>
    [Theory]
    [InlineData(true, 10f + 19f / 6f)]
    [InlineData(false, 10f)]
    public void Centring_moves_the_root_to_its_renderers_and_leaves_the_children_in_place(bool withRenderer, float rootX)
    {
        using var h = new FrameworkHost(launch: false);
        var (root, a, b) = Hierarchy(withRenderer);
        CenterRootPosSubObj.Center(root);
        Assert.Equal(rootX, root.Position.X, 4);
        Assert.Equal(14f, a.Position.X, 4);
        Assert.Equal(10f, b.Position.X, 4);
        Assert.Equal(Vector3.One, root.LocalScale);
    }

    [Fact]
    public void Combining_replaces_every_collider_by_one_box_around_the_renderers()
    {
        using var h = new FrameworkHost(launch: false);
        var (root, a, _) = Hierarchy(withRenderer: true);
        root.AddComponent<BoxCollider>();
        a.AddComponent<BoxCollider2D>();
        var box = CombineSubCollider.Combine(root);
        // The old colliders, one of them 2D and on a child, are counted only after a frame has
        // run.
        h.Frames(1);

        Assert.Equal(new[] { box }, root.GetComponentsInChildren<Collider>());
        // Relative to the root, the box runs in x from 4/3 to 5: size 11/3, centre 4/3 + 11/6 =
        // 19/6. Unlike centring, combining leaves the root where it was.
        Assert.True(Vector3.Distance(new Vector3(4f / 3f + (5f - 4f / 3f) / 2f, 0, 0), box.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(5f - 4f / 3f, 2, 0), box.Size) < 1e-4f);
        Assert.Equal(new Vector3(10, 0, 0), root.Position);
    }
}
