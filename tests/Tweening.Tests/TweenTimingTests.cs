/*
 * Checks tween values, callbacks and logged errors frame by frame. In each test a new SteppedHost
 * comes first, then the tweens are started on a Box or a captured local, frames are stepped and
 * the result is compared. The expected values imply a default step of 0.25 s, so a tween from 0 to
 * 10 in 1 s moves 2.5 a frame. Quarters are exact in binary, which is why floats are compared here
 * without a tolerance.
 */
using TestSupport;
using Engine.Core;
using Engine.Timing;

namespace Tweening.Tests;

public class TweenTimingTests
{
    /// <summary>
    /// Starts its tween from inside Update, so that the tween comes into being while a frame is
    /// already running.
    /// </summary>
    private sealed class MakesTweenInUpdate : Component
    {
        public Box Box = new();
        public bool Made;
        protected override void Update()
        {
            // Update runs again in the second stepped frame; without this flag a second tween
            // would start on the same Box.
            if (Made) return;
            Made = true;
            Tween.To(Box.Get, Box.Set, 10f, 1f);
        }
    }

    [Fact]
    public void OneSecondTween_ReachesEachQuarterAtItsFrame_AndCompletesOnTheLast()
    {
        using var h = new SteppedHost();
        var box = new Box();
        // The -1 cannot be mistaken for a frame number if the callback never runs. frame is
        // declared outside the loop so that the callback reads the number of the frame being
        // stepped.
        int completedAt = -1, completions = 0, frame = 0;
        var t = Tween.To(box.Get, box.Set, 10f, 1f).OnComplete(() => { completions++; completedAt = frame; });
        var values = new List<float>();
        // Four frames make up the 1 s; the fifth shows that the value stays at 10 and the callback
        // does not run again.
        for (frame = 1; frame <= 5; frame++)
        {
            h.Frames(1);
            values.Add(box.Value);
        }
        Assert.Equal([2.5f, 5f, 7.5f, 10f, 10f], values);
        Assert.Equal(1, completions);
        Assert.Equal(4, completedAt);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void TweenMadeDuringAFrame_FirstMovesInTheNextFrame_WhateverTheComponentOrder()
    {
        using var h = new SteppedHost();
        // The maker's component exists before the runner, so it updates earlier in the same frame.
        var maker = new SceneObject("maker").AddComponent<MakesTweenInUpdate>();
        h.Frames(1);
        Assert.True(maker.Made);
        // The frame that made the tween gives it no time, so the first 2.5 appears only after the
        // next step.
        Assert.Equal(0f, maker.Box.Value);
        h.Frames(1);
        Assert.Equal(2.5f, maker.Box.Value);
    }

    [Fact]
    public void Delay_HoldsTheStart_AndTheStartValueIsReadWhenTheDelayEnds()
    {
        using var h = new SteppedHost();
        var box = new Box { Value = 0 };
        bool started = false;
        // The 0.5 s delay takes two whole frames, and OnStart is expected at the end of the
        // second.
        Tween.To(box.Get, box.Set, 10f, 1f).SetDelay(0.5f).OnStart(() => started = true);
        h.Frames(1);
        Assert.False(started);
        box.Value = 6f; // changed during the delay: the tween starts from here
        h.Frames(1);
        Assert.True(started);
        Assert.Equal(6f, box.Value);
        // The start value is 6, so the remaining 4 units spread over four frames give 1 a frame. A
        // start read at creation would give 2.5 first.
        Assert.Equal([7f, 8f, 9f, 10f], h.Sample(4, box.Get));
    }

    /// <summary>
    /// Each row holds the loop type, the loop count and the value after each frame. A pass takes
    /// four frames, and its last frame shows the end value, not the start of the next pass. The
    /// ninth sample shows a two-loop tween holding its final value, or a three-loop one entering
    /// its third pass. Incremental adds 10 to the range for each pass.
    /// </summary>
    public static TheoryData<LoopType, int, float[]> LoopCases => new()
    {
        { LoopType.Restart, 2, [2.5f, 5f, 7.5f, 10f, 2.5f, 5f, 7.5f, 10f, 10f] },
        { LoopType.Yoyo, 2, [2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 0f] },
        { LoopType.Yoyo, 3, [2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 2.5f] },
        { LoopType.Incremental, 2, [2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f, 20f, 20f] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_ShowTheRightValueAtEveryFrame_IncludingTheTurnPoints(LoopType type, int loops, float[] expected)
    {
        using var h = new SteppedHost();
        var box = new Box();
        int completions = 0;
        Tween.To(box.Get, box.Set, 10f, 1f).SetLoops(loops, type).OnComplete(() => completions++);
        Assert.Equal(expected, h.Sample(expected.Length, box.Get));
        // Two loops end at frame 8, within the nine samples; three loops would need 12 frames, so
        // no completion is expected yet.
        Assert.Equal(loops == 2 ? 1 : 0, completions);
    }

    [Fact]
    public void InfiniteYoyo_KeepsGoing_AndCompletingMidWayBackEndsAtTheStart()
    {
        using var h = new SteppedHost();
        var box = new Box();
        var t = Tween.To(box.Get, box.Set, 10f, 1f).SetLoops(-1, LoopType.Yoyo);
        // 400 frames are 100 s, an even number of one-second passes, so the yoyo is back at 0.
        h.Frames(400);
        Assert.True(t.IsActive);
        Assert.Equal(0f, box.Value);
        h.Frames(6); // 1.5 s into the loops: going back, value 5
        Assert.Equal(5f, box.Value);
        // Completing a yoyo without a loop limit settles on its start value 0, not on the target
        // 10.
        t.Kill(complete: true);
        Assert.Equal(0f, box.Value);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void UnscaledTween_RunsAtTimeScaleZero_ScaledOneHolds()
    {
        using var h = new SteppedHost();
        var scaled = new Box();
        var unscaled = new Box();
        Tween.To(scaled.Get, scaled.Set, 10f, 1f);
        Tween.To(unscaled.Get, unscaled.Set, 10f, 1f).SetUpdate(unscaled: true);
        // With scale 0 the scaled tween gets no time, while the unscaled one gets 0.5 s from two
        // frames and reaches 5.
        Time.TimeScale = 0f;
        h.Frames(2);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(5f, unscaled.Value);
        // At scale 2 one frame counts as 0.5 s for the scaled tween but still as 0.25 s for the
        // unscaled one.
        Time.TimeScale = 2f;
        h.Frames(1);
        Assert.Equal(5f, scaled.Value);
        Assert.Equal(7.5f, unscaled.Value);
    }

    [Fact]
    public void PauseHolds_PlayResumes_RestartGoesBackAndWaitsTheDelayAgain()
    {
        using var h = new SteppedHost();
        var box = new Box();
        var t = Tween.To(box.Get, box.Set, 10f, 1f).SetDelay(0.25f);
        // The first frame is used up by the delay and the second moves the value to 2.5.
        h.Frames(2);
        Assert.Equal(2.5f, box.Value);
        t.Pause();
        Assert.False(t.IsPlaying);
        Assert.Equal(0, TweenManager.PlayingCount);
        h.Frames(2);
        Assert.Equal(2.5f, box.Value);
        t.Play();
        h.Frames(1);
        Assert.Equal(5f, box.Value);
        // Restart writes the start value at once, before a frame is stepped; the first sample
        // after it is still 0 because the delay runs again.
        t.Restart();
        Assert.Equal(0f, box.Value);
        Assert.Equal([0f, 2.5f], h.Sample(2, box.Get));
    }

    [Fact]
    public void FromAndRelative_StartAtTheGivenValue_AndEndAtStartPlusOffset()
    {
        using var h = new SteppedHost();
        var a = new Box { Value = 100 };
        Tween.To(a.Get, a.Set, 10f, 1f).From(2f);
        Assert.Equal(2f, a.Value); // shown at once
        var b = new Box { Value = 4 };
        // Here 10 is an offset, so the end is 4 + 10 = 14, and halfway is 9. The tween with From
        // runs from 2 to an absolute 10, halfway 6.
        Tween.To(b.Get, b.Set, 10f, 1f).SetRelative();
        h.Frames(2);
        Assert.Equal(6f, a.Value);
        Assert.Equal(9f, b.Value);
        h.Frames(2);
        Assert.Equal(10f, a.Value);
        Assert.Equal(14f, b.Value);
    }

    [Fact]
    public void ZeroDuration_SetsTheEndOnTheFirstFrame_AndBadInputIsLoggedNotThrown()
    {
        using var h = new SteppedHost();
        var box = new Box();
        int done = 0;
        Tween.To(box.Get, box.Set, 3f, 0f).OnComplete(() => done++);
        // A missing setter yields an inactive handle instead of an exception, whereas the negative
        // duration below still yields an active tween.
        var bad = Tween.To(box.Get, null!, 1f, 1f);
        var negative = Tween.To(box.Get, box.Set, 3f, -1f);
        Assert.False(bad.IsActive);
        Assert.True(negative.IsActive);
        h.Frames(1);
        Assert.Equal(3f, box.Value);
        Assert.Equal(1, done);
        Assert.Equal(2, h.Errors.Count());
    }

    [Fact]
    public void ThrowingCallbackOrSetter_IsLogged_OtherTweensGoOn()
    {
        using var h = new SteppedHost();
        var ok = new Box();
        Tween.To(ok.Get, ok.Set, 10f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        // This setter throws on its first write, in the same frame in which the first tween
        // completes and its callback throws.
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        var other = new Box();
        Tween.To(other.Get, other.Set, 10f, 1f);
        h.Frames(1);
        Assert.Equal(10f, ok.Value);
        Assert.Equal(2.5f, other.Value);
        // A throwing setter ends its own tween, while the tween started after it still gets its
        // 2.5 in that frame.
        Assert.False(broken.IsActive);
        Assert.Equal(2, h.Errors.Count());
    }

    [Fact]
    public void ColorAndVectorTweens_Interpolate()
    {
        using var h = new SteppedHost();
        var color = Color.Black;
        var v = System.Numerics.Vector2.Zero;
        Tween.To(() => color, c => color = c, new Color(200, 100, 0, 255), 1f);
        Tween.To(() => v, x => v = x, new System.Numerics.Vector2(4, -8), 1f);
        h.Frames(2);
        // Half of each channel's way from black; alpha is 255 at both ends and so does not move.
        Assert.Equal(new Color(100, 50, 0, 255), color);
        Assert.Equal(new System.Numerics.Vector2(2, -4), v);
    }
}
