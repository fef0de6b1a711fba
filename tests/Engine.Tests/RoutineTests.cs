/*
 * Checks routines, which are iterators started on a component, by stepping frames by hand with a
 * chosen length, so results depend on stepped time and not on the machine's clock. Each test puts
 * a Host component on a scene object, starts iterators that append to a list, steps a known number
 * of frames and compares the list. StartRoutine runs the body up to its first yield at once, so an
 * entry can appear before any frame is stepped, and the expected counts include it.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Engine.Tests;

public class RoutineTests
{
    private sealed class Host : Component { }

    public enum Clock { Scaled, Unscaled, Realtime }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes an enum value and the wait
    /// object is built here. The discard arm serves Realtime.
    /// </summary>
    private static YieldInstruction Wait(Clock clock, float s) => clock switch
    {
        Clock.Scaled => new WaitForSeconds(s),
        Clock.Unscaled => new WaitForSecondsUnscaled(s),
        _ => new WaitForSecondsRealtime(s),
    };

    /// <summary>
    /// The mark is written only on resuming, so its presence in the log proves that the wait has
    /// ended.
    /// </summary>
    private static IEnumerator WaitThenMark(YieldInstruction wait, List<string> log, string mark)
    {
        yield return wait;
        log.Add(mark);
    }

    [Theory]
    [InlineData(Clock.Scaled, 1f, true)]
    [InlineData(Clock.Unscaled, 1f, true)]
    [InlineData(Clock.Realtime, 1f, true)]
    [InlineData(Clock.Scaled, 0f, false)]   // scaled time stands still
    [InlineData(Clock.Unscaled, 0f, true)]
    [InlineData(Clock.Realtime, 0f, true)]
    [InlineData(Clock.Scaled, 0.5f, true)]  // half speed: done after 2 s of real time
    public void SecondsWaitOnEachClock(Clock clock, float timeScale, bool finishes)
    {
        using var t = new TestHost();
        var c = new SceneObject("r").AddComponent<Host>();
        t.Host.Clock.TimeScale = timeScale;
        var log = new List<string>();
        c.StartRoutine(WaitThenMark(Wait(clock, 1f), log, "done"));
        t.Frames(30, 1f / 60f);           // 0.5 s of real time: nothing finishes yet
        Assert.Empty(log);
        // Another 180 frames add 3 s. At half speed a 1 s scaled wait needs 2 s, so it ends well
        // inside the total, while at scale 0 it gains nothing and the log stays empty.
        t.Frames(60 * 3, 1f / 60f);       // 3.5 s in all
        Assert.Equal(finishes ? ["done"] : [], log);
    }

    [Fact]
    public void UnscaledWaitIgnoresFrameSpikesBeyondMaxDelta_RealtimeDoesNot()
    {
        using var t = new TestHost();
        var c = new SceneObject("r").AddComponent<Host>();
        var log = new List<string>();
        c.StartRoutine(WaitThenMark(new WaitForSecondsUnscaled(1f), log, "unscaled"));
        c.StartRoutine(WaitThenMark(new WaitForSecondsRealtime(1f), log, "real"));
        t.Frames(1, 2f); // one 2 s frame: unscaled delta is capped at 1/3 s
        // The capped frame gives the unscaled wait about 0.33 s of its 1 s, while the realtime
        // wait sees the full 2 s and ends.
        Assert.Equal(["real"], log);
    }

    /// <summary>
    /// Spans exactly one frame boundary, so the two entries show on which side of a frame each step
    /// ran.
    /// </summary>
    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner start");
        yield return null;
        log.Add("inner end");
    }

    private static IEnumerator Outer(List<string> log, Component owner)
    {
        log.Add("outer start");
        yield return Inner(log);              // nested: runs inline
        log.Add("after nested");
        yield return owner.StartRoutine(Inner(log)); // started: waited for
        log.Add("outer end");
    }

    [Fact]
    public void NestedAndAwaitedRoutinesRunInOrder()
    {
        using var t = new TestHost();
        var c = new SceneObject("r").AddComponent<Host>();
        var log = new List<string>();
        var r = c.StartRoutine(Outer(log, c));
        Assert.Equal(["outer start", "inner start"], log);
        t.Frames(1);
        // A single frame ends the nested iterator, carries on in Outer and starts the second
        // Inner, whose first step runs immediately. Hence three new entries.
        Assert.Equal(["outer start", "inner start", "inner end", "after nested", "inner start"], log);
        t.Frames(1);
        Assert.False(r.IsDone); // resumes once the awaited routine is seen done, a frame later at the latest
        t.Frames(1);
        Assert.True(r.IsDone);
        Assert.Equal("outer end", log[^1]);
    }

    /// <summary>
    /// Logs once on starting and once per frame after that, so n frames give n + 1 ticks.
    /// </summary>
    private static IEnumerator Forever(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void StopOneStopAllAndDisableEndRoutines()
    {
        using var t = new TestHost();
        var c = new SceneObject("r").AddComponent<Host>();
        var a = new List<string>();
        var b = new List<string>();
        var ra = c.StartRoutine(Forever(a));
        c.StartRoutine(Forever(b));
        bool finished = false;
        ra.Finished += _ => finished = true;
        t.Frames(2);
        c.StopRoutine(ra);
        // Stopping raises Finished during the StopRoutine call, even though the body never reached
        // an end of its own.
        Assert.True(finished);
        t.Frames(2);
        // The stopped routine has 1 + 2 ticks. The other ran through both pairs of frames, 1 + 2 +
        // 2 = 5, so stopping one leaves its neighbour alone.
        Assert.Equal(3, a.Count);
        Assert.Equal(5, b.Count);
        c.Enabled = false;
        t.Frames(2);
        Assert.Equal(5, b.Count);
        c.Enabled = true;
        var d = new List<string>();
        c.StartRoutine(Forever(d));
        c.StopAllRoutines();
        t.Frames(2);
        // The one tick comes from StartRoutine itself; the two frames after StopAllRoutines add
        // none.
        Assert.Single(d);
    }

    /// <summary>
    /// Lets the test choose the moment of completion by exposing Complete through a public method.
    /// </summary>
    private sealed class OperationWaiter : AsyncOperation
    {
        public void Finish() => Complete();
    }

    [Fact]
    public void RoutineWaitsForAnOperationAndEndOfFrame()
    {
        using var t = new TestHost();
        var c = new SceneObject("r").AddComponent<Host>();
        var op = new OperationWaiter();
        var log = new List<string>();
        IEnumerator Body()
        {
            yield return op;
            log.Add("op");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"eof {t.Renderer.FrameCount}");
        }
        c.StartRoutine(Body());
        t.Frames(3);
        Assert.Empty(log);
        op.Finish();
        t.Frames(1);
        // Three frames pass while the operation is pending. The fourth resumes the body and also
        // reaches its end-of-frame wait, where the renderer's count already includes that frame.
        Assert.Equal(["op", "eof 4"], log);
    }
}
