/*
 * Checks the three kinds of timer: simple ones keyed by their action, task timers that return a
 * handle, and heavy ones keyed by name. Each test creates its timers through the manager or the
 * shared helper, then advances the host's clock by a set number of frames and counts the
 * callbacks. Expected counts follow from frames times frame length, usually with some slack so
 * that rounding or the exact frame of firing doesn't matter. Failures inside callbacks are read
 * from the host's error list.
 */
using Engine.Logging;
using OrbitCore;
using OrbitTimer = OrbitCore.Timer;

namespace Framework.Tests;

public sealed class TimerTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Seventy frames are about 1.17 s, enough for the 1 s timer. Forty frames are only 0.67 s of
    /// real time but 1.33 s at scale 2, so they tell scaled time from the other two clocks. Scale 0
    /// does the reverse, and the Null source must not fire at all.
    /// </summary>
    public static TheoryData<TimeSourceType, float, int, bool> ClockCases => new()
    {
        // A 1 s timer, frames of 1/60 s of real time at the given time scale.
        { TimeSourceType.Time, 1f, 70, true },
        { TimeSourceType.Time, 0f, 120, false },
        { TimeSourceType.Time, 2f, 40, true },
        { TimeSourceType.UnscaledTime, 0f, 70, true },
        { TimeSourceType.UnscaledTime, 2f, 40, false },
        { TimeSourceType.RealTime, 0f, 70, true },
        { TimeSourceType.RealTime, 2f, 40, false },
        { TimeSourceType.Null, 1f, 70, false },
    };

    [Theory]
    [MemberData(nameof(ClockCases))]
    public void All_three_timers_follow_the_clock_of_their_source(TimeSourceType source, float timeScale, int frames, bool fired)
    {
        using var h = new FrameworkHost(launch: false);
        h.Host.Clock.TimeScale = timeScale;
        var mgr = TimerMgr.Instance!;
        int simple = 0, task = 0, named = 0;
        // All three kinds are created with the same name and source, so they must be kept apart by
        // kind.
        mgr.CreateSimpleTimer("T", source).AddTimer(1f, () => simple++);
        mgr.CreateTimer("T", source).AddTimer(1f, _ => task++);
        mgr.CreateHeavyTimer("T", source).AddTimer("n", 1f, () => named++);
        h.Frames(frames, Dt);
        var expected = fired ? 1 : 0;
        Assert.Equal((expected, expected, expected), (simple, task, named));
    }

    [Fact]
    public void TimerUtil_hands_out_five_shared_timers_by_name_and_remakes_a_destroyed_one()
    {
        using var h = new FrameworkHost(launch: false);
        var shared = new BaseTimer?[]
        {
            TimerUtil.GetSimpleTimer(), TimerUtil.GetTimer(), TimerUtil.GetUnscaledTimer(),
            TimerUtil.GetRealtimeSimpleTimer(), TimerUtil.GetRealtimeTimer(),
        };
        // The timer's name is the given name followed by its source. A simple timer and a task
        // timer can share a name, as the first two do, because they sit on different scene
        // objects.
        Assert.Equal(new[] { "TimerUtil_Time", "TimerUtil_Time", "TimerUtil_UnscaledTime", "TimerUtil_RealTime", "TimerUtil_RealTime" },
            shared.Select(t => t!.timerName));
        Assert.Same(shared[1], TimerUtil.GetTimer());
        Assert.Equal(new[] { "SimpleTimers", "Timers", "Timers", "SimpleTimers", "Timers" }, shared.Select(t => t!.SceneObject.Name));

        shared[1]!.Destroy();
        h.Frames(1);
        // The shared timer was destroyed, so the helper must notice that and create a new one
        // instead of returning the dead one.
        var again = TimerUtil.GetTimer();
        Assert.NotSame(shared[1], again);
        Assert.False(again!.IsDestroyed);
    }

    [Fact]
    public void SimpleTimer_runs_a_zero_delay_at_once_and_a_rescheduled_action_once_at_its_last_due_time()
    {
        using var h = new FrameworkHost(launch: false);
        var timer = TimerMgr.Instance!.CreateSimpleTimer("S", TimeSourceType.Time);
        int now = 0, later = 0;
        timer.AddTimer(0f, () => now++);
        // No frame has run yet, so the action was called inside AddTimer itself.
        Assert.Equal(1, now);
        Action act = () => later++;
        timer.AddTimer(2f, act);
        // The same delegate is the key, so this moves the first entry's due time instead of adding
        // a second. After 180 frames, 3 s, the old time of 2 s has passed without a call; after
        // 310 frames, about 5.2 s, it has run once.
        timer.AddTimer(5f, act);
        Assert.Equal(1, timer.Count);
        h.Frames(180, Dt);
        Assert.Equal(0, later);
        h.Frames(130, Dt);
        Assert.Equal(1, later);
        Assert.Equal(0, timer.Count);
    }

    [Fact]
    public void Timer_counts_runs_loops_every_frame_and_kills_with_or_without_a_last_run()
    {
        using var h = new FrameworkHost(launch: false);
        var timer = TimerMgr.Instance!.CreateTimer("T", TimeSourceType.Time);
        var listedAtRun = new List<bool>();
        // Notes whether the task is still listed while its callback runs. It is for the first two
        // runs, but is taken out before the third and last.
        var counted = timer.AddRepeatTimer(3, 0.5f, t => listedAtRun.Add(timer.Contains(t)));
        int frames = 0, loops = 0, killed = 0;
        timer.AddFrameUpdateTimer(_ => frames++);
        var loop = timer.AddLoopTimer(1f, _ => loops++);
        int immediate = 0;
        var once = timer.AddTimer(0f, _ => immediate++);
        Assert.Equal(1, immediate);
        Assert.False(timer.Contains(once));

        // This is about 3.3 s: three runs of the 1 s loop, and more than the 1.5 s the counted
        // task needs to finish.
        h.Frames(200, Dt);
        Assert.Equal(new[] { true, true, false }, listedAtRun);
        Assert.Equal(200, frames);
        Assert.Equal(3, loops);
        Assert.False(timer.Contains(counted));

        var k1 = timer.AddLoopTimer(10f, _ => killed++);
        var k2 = timer.AddLoopTimer(10f, _ => killed++);
        // Passing true runs the callback once more before the task goes; passing false only
        // removes it. That gives one call for the two tasks.
        k1.Kill(true);
        k2.Kill(false);
        Assert.Equal(1, killed);
        Assert.False(timer.Contains(k1) || timer.Contains(k2));
        // Killing a task that has already been removed must be harmless.
        k1.Kill(false);
        loop.Dispose();
        Assert.False(timer.Contains(loop));
    }

    [Fact]
    public void A_resumed_task_waits_a_whole_interval_from_the_resume()
    {
        using var h = new FrameworkHost(launch: false);
        var timer = TimerMgr.Instance!.CreateTimer("T", TimeSourceType.Time);
        var firedAt = new List<float>();
        var task = timer.AddTimer(10f, _ => firedAt.Add(h.Host.Clock.Time));
        h.StepSecondsOf(7f);
        task.SetActive(false);
        h.StepSecondsOf(5f);
        task.SetActive(true);
        float resumedAt = h.Host.Clock.Time;
        // If the task had kept the 3 s it had left when paused, it would fire in this stretch. The
        // silence shows that the full 10 s started again at the resume.
        h.StepSecondsOf(9.5f);
        Assert.Empty(firedAt);
        h.StepSecondsOf(1f);
        // Timers are checked once per frame, so firing can come slightly after the due time; two
        // frames of slack cover that.
        Assert.InRange(Assert.Single(firedAt) - resumedAt, 10f, 10f + 2 * Dt);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_later_tasks_of_its_timer_still_run_every_frame()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = TimerMgr.Instance!;
        var timer = mgr.CreateTimer("T", TimeSourceType.Time);
        var simple = mgr.CreateSimpleTimer("S", TimeSourceType.Time);
        var heavy = mgr.CreateHeavyTimer("H", TimeSourceType.Time);
        int after = 0, simpleAfter = 0, heavyAfter = 0;
        // In each pair the failing callback is added first, so the second one counts only if the
        // pass goes on after the exception.
        timer.AddFrameUpdateTimer(_ => throw new InvalidOperationException("boom"));
        timer.AddFrameUpdateTimer(_ => after++);
        simple.AddTimer(0.1f, () => throw new InvalidOperationException("boom"));
        simple.AddTimer(0.1f, () => simpleAfter++);
        heavy.AddRepeatTimer("a", 0.01f, () => throw new InvalidOperationException("boom"));
        heavy.AddRepeatTimer("b", 0.01f, () => heavyAfter++);
        h.Frames(10, Dt);
        Assert.Equal(10, after);
        Assert.Equal(1, simpleAfter);
        // The interval is shorter than a frame, so the timer is due again by each pass. Named
        // timers start a frame after being added, so the bound is below the ten frames run.
        Assert.True(heavyAfter >= 8);
        Assert.Contains(h.Errors, e => e.StartsWith("[Timer]T_Time callback failed:"));
        Assert.Contains(h.Errors, e => e.StartsWith("[SimpleTimer]S_Time callback failed:"));
        Assert.Contains(h.Errors, e => e.StartsWith("[HeavyTimer]H_Time callback failed:"));
    }

    [Fact]
    public void Clearing_a_timer_from_its_own_callback_ends_the_pass()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = TimerMgr.Instance!;
        var timer = mgr.CreateTimer("T", TimeSourceType.Time);
        var heavy = mgr.CreateHeavyTimer("H", TimeSourceType.Time);
        int later = 0, heavyLater = 0;
        // The clear happens in the middle of the pass, and the task after it must not run even in
        // that same frame.
        timer.AddFrameUpdateTimer(_ => timer.ClearAll());
        timer.AddFrameUpdateTimer(_ => later++);
        heavy.AddTimer("a", 0.01f, heavy.ClearAll);
        heavy.AddTimer("b", 0.01f, () => heavyLater++);
        h.Frames(3, Dt);
        Assert.Equal((0, 0), (later, heavyLater));
        Assert.Equal(0, timer.Count);
    }

    [Fact]
    public void Named_timers_start_next_frame_report_their_time_left_and_pause_with_credit()
    {
        using var h = new FrameworkHost(launch: false);
        var heavy = TimerMgr.Instance!.CreateHeavyTimer("H", TimeSourceType.Time);
        int fired = 0;
        Assert.True(heavy.AddTimer("level_a", 1f, () => fired++));
        // A named timer is accepted at once but becomes active only in the next frame; until then
        // its time left reads 0. The waiting frame still counts, so 0.75 s of the second is left
        // after it.
        Assert.False(heavy.IsRunning("level_a"));
        Assert.Equal(0f, heavy.GetTimerLeft("level_a"));
        h.Frames(1, 0.25f);
        Assert.True(heavy.IsRunning("level_a"));
        Assert.Equal(0.75f, heavy.GetTimerLeft("level_a"), 3);

        heavy.BreakTimerWithPrefix("level_");
        h.Frames(2, 0.25f);
        // While paused, the reported time keeps falling, here from 0.75 to 0.25 over two frames.
        // Resuming gives the paused 0.5 s back, so it reads 0.75 again.
        Assert.Equal(0.25f, heavy.GetTimerLeft("level_a"), 3);
        heavy.ResumeTimerWithPrefix("level_");
        Assert.Equal(0.75f, heavy.GetTimerLeft("level_a"), 3);

        h.Frames(3, 0.25f);
        Assert.Equal(1, fired);
        // The timer has fired but is still listed in that frame. It is gone one frame later,
        // without a second call.
        Assert.True(heavy.IsRunning("level_a"));
        h.Frames(1, 0.25f);
        Assert.False(heavy.IsRunning("level_a"));
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Named_timer_inputs_and_prefix_queries()
    {
        using var h = new FrameworkHost(launch: false);
        var heavy = TimerMgr.Instance!.CreateHeavyTimer("H", TimeSourceType.Time);
        int now = 0;
        Assert.False(heavy.AddTimer("", 1f, () => now++));
        // A zero delay runs the action at once and returns false, because no timer was stored. The
        // empty name also returns false but runs nothing, so the count is 1.
        Assert.False(heavy.AddTimer("zero", 0f, () => now++));
        Assert.Equal(1, now);
        Assert.False(heavy.AddRepeatTimer("zero", 0f, () => now++));
        Assert.Contains("[HeavyTimer]Add Repeat Timer Error: Time is Not Greater Than Zero", h.Errors);
        Assert.False(heavy.RemoveTimer("missing"));

        heavy.AddTimer("p_first", 5f, () => { });
        heavy.AddTimer("p_second", 8f, () => { });
        h.Frames(2, 0.25f);
        // After 0.5 s the two timers have 4.5 s and 7.5 s left, and the query returns the value of
        // p_first. A prefix without a match gives 0.
        Assert.Equal(4.5f, heavy.GetTimerLeftWithPrefix("p_"), 3);
        Assert.Equal(0f, heavy.GetTimerLeftWithPrefix("q_"));

        heavy.RemoveTimer("p_first");
        // Removed and added again with no frame in between. The new timer must survive the earlier
        // removal and run on its own 2 s, which leaves 1.5 s after two frames.
        heavy.AddTimer("p_first", 2f, () => { });
        h.Frames(2, 0.25f);
        Assert.Equal(1.5f, heavy.GetTimerLeft("p_first"), 3);
        heavy.ClearTimerWithPrefix("p_");
        h.Frames(1, 0.5f);
        Assert.False(heavy.IsRunning("p_first") || heavy.IsRunning("p_second"));
    }
}
