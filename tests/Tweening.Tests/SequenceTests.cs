/*
 * Checks how a Sequence places tweens, callbacks and intervals on one timeline and plays it
 * through loops, pauses, kills and restarts. Calls numbers the frames and notes in which one a
 * callback ran, while Box holds the tweened value, so a test can compare order and timing. A frame
 * is 0.25 s, so an item at time t is reached in frame 4t. Other tests cover ownership: a nested
 * tween is controlled by its sequence, and items that cannot be nested are refused with an error.
 */
using TestSupport;

namespace Tweening.Tests;

public class SequenceTests
{
    /// <summary>Frame numbers at which named callbacks ran.</summary>
    private sealed class Calls
    {
        /// <summary>
        /// Raised by Step before the host runs, so a callback in the first step is noted as frame
        /// 1. Stepping the host directly would leave this number behind.
        /// </summary>
        public int Frame;
        public readonly List<(string Name, int Frame)> Log = new();
        /// <summary>
        /// The frame is read when the returned action runs, not when Mark is called.
        /// </summary>
        public Action Mark(string name) => () => Log.Add((name, Frame));
        public void Step(SteppedHost h, int n = 1)
        {
            for (int i = 0; i < n; i++) { Frame++; h.Frames(1); }
        }
    }

    [Fact]
    public void AppendJoinInsertCallbacksAndIntervals_LandAtTheirTimes()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        Box a = new(), b = new(), c = new();
        // Times in the remarks include the final prepend, which shifts the items already placed by
        // 0.5 s. Insert times are absolute when given: 0.25 for "c0" becomes 0.75, which is frame
        // 3. Join starts with the last appended tween and does not lengthen the sequence here.
        var s = Sequence.Create()
            .Append(Tween.To(a.Get, a.Set, 10f, 1f))          // 0.5 .. 1.5 after the prepend
            .Join(Tween.To(b.Get, b.Set, 4f, 0.5f))           // 0.5 .. 1.0
            .AppendCallback(calls.Mark("c1"))                  // 1.5
            .Insert(0.5f, Tween.To(c.Get, c.Set, 1f, 0.25f))  // 1.0 .. 1.25
            .AppendInterval(0.5f)
            .InsertCallback(0.25f, calls.Mark("c0"))           // 0.75
            .AppendCallback(calls.Mark("c2"))                  // 2.0
            .PrependInterval(0.5f)
            .OnComplete(calls.Mark("done"));
        Assert.Equal(2f, s.Duration);
        var rows = new List<(float, float, float)>();
        for (int i = 0; i < 8; i++)
        {
            calls.Step(h);
            rows.Add((a.Value, b.Value, c.Value));
        }
        Assert.Equal([(0f, 0f, 0f), (0f, 0f, 0f), (2.5f, 2f, 0f), (5f, 4f, 0f), (7.5f, 4f, 1f), (10f, 4f, 1f), (10f, 4f, 1f), (10f, 4f, 1f)], rows);
        // "c2" sits at the very end, so it shares frame 8 with OnComplete and must run before it.
        Assert.Equal([("c0", 3), ("c1", 6), ("c2", 8), ("done", 8)], calls.Log);
        Assert.False(s.IsActive);
    }

    /// <summary>
    /// Columns are loop type, the value after each frame, and the frames in which the end callback
    /// runs. Under Yoyo that callback sits on the turning point, so it runs once at frame 4 and not
    /// again on the way back.
    /// </summary>
    public static TheoryData<LoopType, float[], int[]> LoopCases => new()
    {
        { LoopType.Restart, [2.5f, 5f, 7.5f, 10f, 2.5f, 5f, 7.5f, 10f], [4, 8] },
        { LoopType.Yoyo, [2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f], [4] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void SequenceLoops_ReplayTheTimeline(LoopType type, float[] values, int[] markFrames)
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var a = new Box();
        int completes = 0;
        Sequence.Create().Append(Tween.To(a.Get, a.Set, 10f, 1f)).AppendCallback(calls.Mark("end"))
            .SetLoops(2, type).OnComplete(() => completes++);
        var seen = new List<float>();
        // Two frames more than the values need, to show that no callback or completion follows the
        // end.
        for (int i = 0; i < values.Length + 2; i++)
        {
            calls.Step(h);
            seen.Add(a.Value);
        }
        Assert.Equal(values, seen.Take(values.Length));
        Assert.Equal(markFrames, calls.Log.Select(l => l.Frame));
        Assert.Equal(1, completes);
    }

    [Fact]
    public void InfiniteLoopOfCallbacksAndIntervals_RunsTheCallbackAtZeroEveryLoop()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var s = Sequence.Create().AppendCallback(calls.Mark("show")).AppendInterval(0.5f).AppendCallback(calls.Mark("clear"))
            .SetLoops(-1);
        calls.Step(h, 6);
        // A loop takes two frames. The loop ends in frame 2, but the next "show" waits for frame 3
        // and does not share a frame with "clear".
        Assert.Equal([("show", 1), ("clear", 2), ("show", 3), ("clear", 4), ("show", 5), ("clear", 6)], calls.Log);
        s.Kill();
        calls.Step(h, 2);
        Assert.Equal(6, calls.Log.Count);
    }

    [Fact]
    public void KillWithComplete_RunsThePendingCallbacks_SetsEndValues_AndKillsTheNestedTweens()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        Box a = new(), b = new();
        var first = Tween.To(a.Get, a.Set, 10f, 1f);
        var second = Tween.To(b.Get, b.Set, 5f, 1f);
        var s = Sequence.Create().Append(first).AppendCallback(calls.Mark("middle")).Append(second)
            .AppendCallback(calls.Mark("last")).OnComplete(calls.Mark("done"));
        calls.Step(h, 2);
        // At 0.5 s the first tween is half done and the second has not begun. Completing plays the
        // rest in timeline order; the second call must add nothing to the log.
        s.Kill(complete: true);
        s.Kill(complete: true);
        Assert.Equal((10f, 5f), (a.Value, b.Value));
        Assert.Equal(["middle", "last", "done"], calls.Log.Select(l => l.Name));
        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.Equal(0, TweenManager.ActiveCount);
    }

    [Fact]
    public void KillWithoutComplete_StopsEverythingWhereItIs()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var a = new Box();
        var s = Sequence.Create().Append(Tween.To(a.Get, a.Set, 10f, 1f)).AppendCallback(calls.Mark("end"))
            .OnComplete(calls.Mark("done"));
        calls.Step(h, 2);
        s.Kill();
        calls.Step(h, 4);
        Assert.Equal(5f, a.Value);
        // The end callback was still ahead at 1 s, so neither it nor OnComplete may run.
        Assert.Empty(calls.Log);
    }

    [Fact]
    public void YoyoSequenceCompleted_EndsAtTheStartValues()
    {
        using var h = new SteppedHost();
        var a = new Box();
        var s = Sequence.Create().Append(Tween.To(a.Get, a.Set, 10f, 1f)).SetLoops(2, LoopType.Yoyo);
        h.Frames(1);
        s.Kill(complete: true);
        // The second loop runs backwards, so the finished state is the start value, although the
        // kill came at 2.5 on the way up.
        Assert.Equal(0f, a.Value);
    }

    [Fact]
    public void NestedTweens_CountTheirLoopsAndDelay_FireTheirOwnOnComplete_AndIgnoreDirectControl()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var a = new Box();
        var nested = Tween.To(a.Get, a.Set, 1f, 0.25f).SetDelay(0.25f).SetLoops(2).OnComplete(calls.Mark("nested"));
        var s = Sequence.Create().Append(nested).AppendCallback(calls.Mark("after"));
        // The delay counts once and the loops twice: 0.25 + 2 * 0.25 = 0.75.
        Assert.Equal(0.75f, s.Duration);
        // Only the sequence may control a nested tween, so both calls are ignored and each logs a
        // warning.
        nested.Kill();
        nested.Pause();
        Assert.True(nested.IsActive);
        Assert.Equal(2, h.Warnings.Count());
        calls.Step(h, 3);
        Assert.Equal([("nested", 3), ("after", 3)], calls.Log);
        Assert.False(nested.IsActive);
    }

    [Fact]
    public void NestedSequence_PlaysInsideItsParent()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var a = new Box();
        var inner = Sequence.Create().AppendCallback(calls.Mark("inner start")).Append(Tween.To(a.Get, a.Set, 10f, 0.5f));
        Sequence.Create().AppendInterval(0.5f).Append(inner).AppendCallback(calls.Mark("outer end"));
        var seen = new List<float>();
        for (int i = 0; i < 4; i++) { calls.Step(h); seen.Add(a.Value); }
        // The inner sequence starts at 0.5 s, in frame 2, where its callback runs while its tween
        // is still at 0.
        Assert.Equal([0f, 0f, 5f, 10f], seen);
        Assert.Equal([("inner start", 2), ("outer end", 4)], calls.Log);
    }

    [Fact]
    public void PausedSequence_WaitsForPlay_AndStartedSequencesRefuseNewItems()
    {
        using var h = new SteppedHost();
        var a = new Box();
        var s = Sequence.Create().Append(Tween.To(a.Get, a.Set, 10f, 1f)).Pause();
        h.Frames(3);
        Assert.Equal(0f, a.Value);
        s.Play();
        h.Frames(1);
        Assert.Equal(2.5f, a.Value);
        // The sequence has already started, so the append is refused: the tween keeps no parent
        // and the duration stays at 1.
        var late = Tween.To(a.Get, a.Set, 0f, 1f);
        s.Append(late);
        Assert.Single(h.Errors);
        Assert.False(late.Core!.Parent is not null);
        Assert.Equal(1f, s.Duration);
    }

    [Fact]
    public void AppendingAPlayingTweenOrTheSameTweenTwice_IsRefused()
    {
        using var h = new SteppedHost();
        var a = new Box();
        var playing = Tween.To(a.Get, a.Set, 10f, 1f);
        h.Frames(1);
        var fresh = Tween.To(a.Get, a.Set, 10f, 1f);
        // Only the first append of the fresh tween is accepted. The errors come from the tween
        // already playing, the repeated one and the empty handle.
        var s = Sequence.Create().Append(playing).Append(fresh).Append(fresh).Append(s0());
        Assert.Equal(3, h.Errors.Count());
        Assert.Equal(1f, s.Duration);

        static Tween s0() => default;
    }

    [Fact]
    public void YoyoSequence_RunsInsideCallbacksAgainOnTheWayBack()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var s = Sequence.Create().AppendInterval(0.5f).AppendCallback(calls.Mark("mid")).AppendInterval(0.5f)
            .SetLoops(2, LoopType.Yoyo);
        calls.Step(h, 8);
        // The callback is at 0.5 s going forward and at 1.5 s coming back, which are frames 2 and
        // 6.
        Assert.Equal([("mid", 2), ("mid", 6)], calls.Log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void SequenceKilledByItsOwnCallback_StopsThere_AndOneMadeInACallbackStartsNextFrame()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var a = new Box();
        // Declared before the sequence is built so that the callback can capture it; it is
        // assigned by the time the first step runs.
        Sequence self = default;
        self = Sequence.Create()
            .AppendCallback(() =>
            {
                calls.Mark("first")();
                self.Kill();
                Sequence.Create().Append(Tween.To(a.Get, a.Set, 10f, 1f));
            })
            .AppendCallback(calls.Mark("second"));
        // Both callbacks are due at time 0 in this same step, so the kill has to stop the second
        // at once. The new sequence, made while tweens are being stepped, must not move until the
        // next step.
        calls.Step(h);
        Assert.Equal([("first", 1)], calls.Log);
        Assert.False(self.IsActive);
        Assert.Equal(0f, a.Value);
        calls.Step(h);
        Assert.Equal(2.5f, a.Value);
    }

    [Fact]
    public void Restart_RewindsTheNestedTweensAndRunsTheCallbacksAgain()
    {
        using var h = new SteppedHost();
        var calls = new Calls();
        var a = new Box();
        var s = Sequence.Create().AppendCallback(calls.Mark("start")).Append(Tween.To(a.Get, a.Set, 10f, 1f));
        calls.Step(h, 2);
        s.Restart();
        // The rewind takes effect inside Restart, before another frame runs.
        Assert.Equal(0f, a.Value);
        calls.Step(h, 1);
        Assert.Equal([("start", 1), ("start", 3)], calls.Log);
        Assert.Equal(2.5f, a.Value);
    }

    [Fact]
    public void NestedTweenThatDiesOnItsOwn_IsNotDrivenAfterThePoolReusesIt()
    {
        using var h = new SteppedHost();
        var a = new Box();
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        // The empty callback lies at 1 s, beyond the three frames stepped here, so the sequence
        // still has something ahead of it when it is killed.
        var s = Sequence.Create().Append(broken).AppendCallback(() => { });
        h.Frames(1); // the setter throws: the nested tween dies and its object returns to the pool
        // Paused, so any movement of the box could come only from the old sequence still driving
        // the reused object.
        var reuser = Tween.To(a.Get, a.Set, 10f, 4f).Pause();
        Assert.Same(broken.Core, reuser.Core);
        h.Frames(2);
        Assert.Equal(0f, a.Value);
        s.Kill();
        // Killing the sequence must not reach the new owner of the object either.
        Assert.True(reuser.IsActive);
    }
}
