/*
 * Exercises the coroutine manager's frame waits, conditional jobs and stopping, and the
 * synchronous ActionChain. The manager tests need a FrameworkHost because routines only advance
 * when its frames are run. Counters fed by the endless Count routine show how many frames each
 * task lived through. The chain test needs no host, since each step calls Next to move on within
 * the same Run.
 */
using System.Collections;
using OrbitCore;

namespace Framework.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void WaitForFrames_runs_at_once_for_0_and_after_exactly_n_frames_otherwise()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = CoroutineMgr.Instance!;
        int now = 0, later = 0;
        mgr.WaitForFrames(0, () => now++);
        // A wait of 0 runs its action inside the call itself, before any frame.
        Assert.Equal(1, now);
        mgr.WaitForFrames(3, () => later++);
        h.Frames(2);
        Assert.Equal(0, later);
        h.Frames(1);
        Assert.Equal(1, later);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Until_and_while_jobs_call_their_action_on_the_first_check_when_the_condition_already_allows(bool until, bool condition)
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = CoroutineMgr.Instance!;
        object? got = null;
        // Building the job runs nothing; the condition is first checked once StartRoutine has it.
        // Until needs true and while needs false to fire at once.
        var job = until ? mgr.StartJobUntil(() => condition, a => got = a, "arg") : mgr.StartJobWhile(() => condition, a => got = a, "arg");
        Assert.Null(got);
        mgr.StartRoutine(job);
        h.Frames(1);
        Assert.Equal("arg", got);
    }

    [Fact]
    public void Tasks_stop_by_handle_by_body_and_all_at_once_and_stop_when_the_manager_goes()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = CoroutineMgr.Instance!;
        int a = 0, b = 0, c = 0;
        var byHandle = mgr.StartRoutine(Count(() => a++));
        var body = Count(() => b++);
        mgr.StartRoutine(body);
        mgr.StartRoutine(Count(() => c++));
        h.Frames(2);
        // A routine can be stopped by the handle StartRoutine returned or by the enumerator that
        // was passed in, so the caller must keep one of them.
        mgr.StopRoutine(byHandle);
        mgr.StopRoutine(body);
        h.Frames(2);
        // Two frames bring all three to 2; a and b are then stopped while c gets two more.
        Assert.Equal((2, 2, 4), (a, b, c));
        Assert.Equal(1, mgr.RunningCount);
        // Destroying the manager's scene object ends its routines, so c stays at 4.
        Engine.Core.SceneObject.DestroyImmediate(mgr.SceneObject);
        h.Frames(2);
        Assert.Equal(4, c);
    }

    [Fact]
    public void An_action_chain_runs_its_steps_in_order_then_its_completion_and_again_from_the_start()
    {
        var log = new List<string>();
        var chain = new ActionChain { onComplete = () => log.Add("done") };
        chain.Add(s => { log.Add("1"); s.Next(); })
            .AddIf(false, s => log.Add("skipped"))
            .Add(s => { log.Add("2"); s.Next(); })
            .AddIf(true, s => { log.Add("3"); s.Next(); });
        Assert.Same(chain, chain.Run());
        Assert.Equal(new[] { "1", "2", "3", "done" }, log);
        log.Clear();
        // A finished chain starts again at its first step, and steps left out by AddIf(false) stay
        // left out.
        chain.Run();
        Assert.Equal(new[] { "1", "2", "3", "done" }, log);

        var stalled = new List<string>();
        // The first step never calls Next, so the chain halts there and "b" is not reached.
        new ActionChain().Add(_ => stalled.Add("a")).Add(_ => stalled.Add("b")).Run();
        Assert.Equal(new[] { "a" }, stalled);
        // A blocked chain runs no step and returns null instead of itself.
        Assert.Null(new ActionChain { isBlocked = true }.Add(_ => stalled.Add("x")).Run());
        Assert.Equal(new[] { "a" }, stalled);
    }

    /// <summary>
    /// It yields before the first step, so starting it counts nothing and each later frame adds
    /// exactly one.
    /// </summary>
    private static IEnumerator Count(Action step)
    {
        while (true)
        {
            yield return null;
            step();
        }
    }
}
