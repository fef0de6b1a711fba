/*
 * Checks the tween shortcuts on SceneObject and IHasAlpha, and the hidden scene object that drives
 * tweens. Tweens last 1 s, or four frames, so two frames show the halfway values and four the end
 * values.
 */
using TestSupport;
using System.Numerics;
using Engine.Core;

namespace Tweening.Tests;

public class SceneObjectTweenTests
{
    /// <summary>
    /// Something that can fade but is not a scene object, so its tween has a different target.
    /// </summary>
    private sealed class Faded : IHasAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void RotateToThreeSixty_TurnsOnceThroughEveryQuarter()
    {
        using var h = new SteppedHost();
        var o = new SceneObject("tile");
        o.TweenRotate(360f, 1f);
        // 360 degrees is the same pose as 0, so a shortest-path turn would not move at all. The
        // last reading is 0 because the angle wraps.
        var angles = h.Sample(4, () => o.LocalEulerAngles.Z);
        Assert.Equal(90f, angles[0], 2);
        Assert.Equal(180f, angles[1], 2);
        Assert.Equal(270f, angles[2], 2);
        Assert.Equal(0f, angles[3], 2);
    }

    [Fact]
    public void WorldMove_ReachesTheWorldPointUnderAMovedParent_AxisTweensLeaveTheOtherAxes()
    {
        using var h = new SteppedHost();
        var parent = new SceneObject("p") { LocalPosition = new Vector3(100, 0, 0) };
        var child = new SceneObject("c", parent);
        child.TweenMove(new Vector3(200, 50, 0), 1f);
        var other = new SceneObject("o") { LocalPosition = new Vector3(5, 6, 7), LocalScale = new Vector3(1, 2, 1) };
        other.TweenLocalMoveY(10f, 1f);
        other.TweenScaleX(3f, 1f);
        h.Frames(4);
        Assert.Equal(new Vector3(200, 50, 0), child.Position);
        // The parent stands at x = 100, so world x = 200 means a local x of 100.
        Assert.Equal(new Vector3(100, 50, 0), child.LocalPosition);
        Assert.Equal(new Vector3(5, 10, 7), other.LocalPosition);
        Assert.Equal(new Vector3(3, 2, 1), other.LocalScale);
    }

    [Fact]
    public void ObjectIsTheTarget_SoKillingByObjectStopsItsTweens()
    {
        using var h = new SteppedHost();
        var o = new SceneObject("tile");
        var fade = new Faded();
        o.TweenScale(2f, 1f);
        o.TweenLocalMove(new Vector3(8, 0, 0), 1f);
        fade.TweenFade(0f, 1f);
        h.Frames(2);
        // Counts the scale and the move, both half done. The fade has another target and runs on
        // to 0.
        Assert.Equal(2, TweenManager.Kill(o));
        h.Frames(2);
        Assert.Equal(new Vector3(1.5f), o.LocalScale);
        Assert.Equal(new Vector3(4, 0, 0), o.LocalPosition);
        Assert.Equal(0f, fade.Alpha);
    }

    [Fact]
    public void RunnerIsAHiddenRootKeptAcrossSceneLoads()
    {
        using var h = new SteppedHost();
        var box = new Box();
        Tween.To(box.Get, box.Set, 10f, 1f);
        var runner = SceneObject.Find(TweenManager.RootObjectName);
        Assert.NotNull(runner);
        Assert.True(runner!.Hidden);
        h.Host.Scenes.Register("Other", _ => { });
        h.Host.Scenes.LoadNow("Other");
        h.Frames(2);
        // Two frames after the scene load the tween is halfway, so the object driving it was not
        // destroyed with the old scene.
        Assert.Equal(5f, box.Value);
    }
}
