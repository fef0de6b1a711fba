/*
 * Checks how the SkeletonAnimation component behaves inside a running engine host: which clock
 * drives it, what it draws, how skins colour it and what a copy shares with its source. A test
 * opens a SteppedHost, builds components from small clip sets, starts a clip through
 * AnimationState.SetAnimation and steps frames before reading the result. A frame lasts 0.25 s
 * unless a step is passed in, and the expected track times rest on that. The drawing tests render
 * the object's tree into a RecordingRenderer and judge the bounds of the recorded calls.
 */
using TestSupport;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Skeleton.Tests;

public class SkeletonAnimationTests
{
    /// <summary>
    /// At 0.25 s a frame, "appear" ends after two frames and "idle" after four. The "dark" skin is
    /// black, so a red channel of 0 shows that it is in use.
    /// </summary>
    private static SkeletonData Data(SkeletonShape shape = SkeletonShape.Star) =>
        new("fx_zuanshi", [new SkeletonClip("appear", 0.5f), new SkeletonClip("idle", 1f)], shape,
            skins: [new SkeletonSkin("default", Color.White), new SkeletonSkin("dark", new Color(0, 0, 0))]);

    [Fact]
    public void Component_AdvancesOnScaledTime_SoTimeScaleZeroHoldsIt_UnscaledKeepsGoing()
    {
        using var h = new SteppedHost();
        var scaled = SkeletonAnimation.Create(Data());
        var unscaled = SkeletonAnimation.Create(Data());
        unscaled.UnscaledTime = true;
        int completes = 0;
        // Complete is counted on the scaled component only: the clip needs two frames of 0.25 s,
        // so it must fire on the second frame after the time scale returns to 1.
        scaled.AnimationState!.SetAnimation(0, "appear", false)!.Complete += _ => completes++;
        unscaled.AnimationState!.SetAnimation(0, "appear", false);
        Time.TimeScale = 0f;
        h.Frames(4);
        Assert.Equal(0f, scaled.AnimationState.GetCurrent(0)!.TrackTime);
        Assert.True(unscaled.AnimationState.GetCurrent(0)!.IsComplete);
        Time.TimeScale = 1f;
        h.Frames(1);
        Assert.Equal(0, completes);
        h.Frames(1);
        Assert.Equal(1, completes);
        // A finished one-shot clip stays current, so its name is still reported.
        Assert.Equal("appear", scaled.AnimationName);
    }

    [Fact]
    public void ComponentTimeScale_MultipliesTheFrameTime()
    {
        using var h = new SteppedHost();
        var anim = SkeletonAnimation.Create(Data());
        anim.TimeScale = 2f;
        var e = anim.AnimationState!.SetAnimation(0, "idle", true)!;
        h.Frames(1);
        // One frame of 0.25 s times the component's scale of 2.
        Assert.Equal(0.5f, e.TrackTime, 5);
    }

    [Theory]
    [InlineData(SkeletonShape.Box)]
    [InlineData(SkeletonShape.Star)]
    [InlineData(SkeletonShape.Burst)]
    [InlineData(SkeletonShape.Line)]
    [InlineData(SkeletonShape.Chest)]
    [InlineData(SkeletonShape.Gift)]
    [InlineData(SkeletonShape.Hammer)]
    [InlineData(SkeletonShape.Sparkle)]
    [InlineData(SkeletonShape.Confetti)]
    public void Render_DrawsTheFigureCentredOnTheObject_OnlyWhileSomethingPlays(SkeletonShape shape)
    {
        using var h = new SteppedHost();
        var anim = SkeletonAnimation.Create(Data(shape));
        anim.SceneObject.LocalPosition = new Vector3(300, 400, 0);
        var r = new RecordingRenderer();

        r.BeginFrame(1080, 1920, Color.Black);
        SceneTreeRenderer.Render(anim.SceneObject, r, Matrix3x2.Identity, 1f);
        // Nothing has been set on the track yet, so rendering the object must add no draw calls.
        Assert.Empty(r.Calls);
        r.EndFrame();

        anim.AnimationState!.SetAnimation(0, "idle", true);
        h.Frames(1);
        r.BeginFrame(1080, 1920, Color.Black);
        SceneTreeRenderer.Render(anim.SceneObject, r, Matrix3x2.Identity, 1f);
        r.EndFrame();
        Assert.NotEmpty(r.Calls);
        // Joins the bounds of the drawn pieces into one box. Its middle may lie up to 40 units
        // from (300, 400) on each axis, which leaves room for shapes that are lopsided at this
        // moment.
        var min = new Vector2(r.Calls.Min(c => c.Bounds.X), r.Calls.Min(c => c.Bounds.Y));
        var max = new Vector2(r.Calls.Max(c => c.Bounds.XMax), r.Calls.Max(c => c.Bounds.YMax));
        var centre = (min + max) / 2f;
        Assert.InRange(centre.X, 260, 340);
        Assert.InRange(centre.Y, 360, 440);
    }

    /// <summary>The window-space bounds of every call the figure draws at each of <paramref name="steps"/> points of one pass.</summary>
    private static List<Rect> DrawnThroughOnePass(SkeletonShape shape, float size, int steps)
    {
        using var h = new SteppedHost();
        var data = new SkeletonData("fx", [new SkeletonClip("play", 1f)], shape, size: size);
        var anim = SkeletonAnimation.Create(data);
        anim.AnimationState!.SetAnimation(0, "play", true);
        var bounds = new List<Rect>();
        var r = new RecordingRenderer();
        for (int i = 0; i < steps; i++)
        {
            // Splits the 1 s clip evenly: 40 steps give 0.025 s each, so the last sample falls at
            // the end of the pass.
            h.Frames(1, 1f / steps);
            r.BeginFrame(1080, 1920, Color.Black);
            SceneTreeRenderer.Render(anim.SceneObject, r, Matrix3x2.Identity, 1f);
            r.EndFrame();
            // The object is not moved and the matrix is identity, so these bounds are measured
            // from the figure's centre.
            bounds.AddRange(r.Calls.Select(c => c.Bounds));
        }
        return bounds;
    }

    [Fact]
    public void Glints_stay_inside_the_figure_square_through_a_whole_pass()
    {
        // The time-limited diamond and the exchange coin size their glints to the button or coin they sit on.
        var drawn = DrawnThroughOnePass(SkeletonShape.Sparkle, 200f, 40);
        // Assert.All passes on an empty list, so this makes sure something was drawn.
        Assert.NotEmpty(drawn);
        // A size of 200 spans -100 to 100 around the centre, and a glint must fit in it whole.
        Assert.All(drawn, b => Assert.True(b.X >= -100f && b.Y >= -100f && b.XMax <= 100f && b.YMax <= 100f, $"a glint spans {b}"));
    }

    [Fact]
    public void Confetti_never_crosses_the_middle_between_its_two_launch_points()
    {
        // What sits at the middle (a window title) stays readable while the pieces fly.
        var drawn = DrawnThroughOnePass(SkeletonShape.Confetti, 1000f, 40);
        Assert.True(drawn.Count > 100, $"only {drawn.Count} pieces drawn");
        // Pieces must stay out of the middle 700 units of a 1000-unit figure; how far they fly
        // outwards is not limited here.
        Assert.All(drawn, b => Assert.True(b.XMax <= -350f || b.X >= 350f, $"a piece spans {b}"));
        // Without these two checks, a figure that launches from one side alone would pass.
        Assert.Contains(drawn, b => b.XMax <= -350f);
        Assert.Contains(drawn, b => b.X >= 350f);
    }

    [Fact]
    public void Skin_TintsTheColour_UnknownSkinIsLogged()
    {
        using var h = new SteppedHost();
        var anim = SkeletonAnimation.Create(Data());
        anim.AnimationState!.SetAnimation(0, "idle", true);
        h.Frames(1);
        Assert.NotEqual(0, anim.CurrentPose()!.Value.Color.R);
        anim.SkinName = "dark";
        // The pose takes up the new skin at once, with no frame in between.
        Assert.Equal(0, anim.CurrentPose()!.Value.Color.R);
        anim.SkinName = "missing";
        // A refused name leaves the earlier skin in place.
        Assert.Equal("dark", anim.SkinName);
        Assert.Single(h.Errors);
    }

    [Fact]
    public void Copy_PlaysOnItsOwnState()
    {
        using var h = new SteppedHost();
        var original = SkeletonAnimation.Create(Data());
        original.AnimationState!.SetAnimation(0, "idle", true);
        // The source already has a clip set, yet the copy must start with an empty track. With a
        // shared state, starting "appear" below would also change what the original plays.
        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<SkeletonAnimation>()!;
        Assert.NotSame(original.AnimationState, copy.AnimationState);
        Assert.Null(copy.AnimationName);
        copy.AnimationState!.SetAnimation(0, "appear", false);
        Assert.Equal("idle", original.AnimationName);
    }
}
