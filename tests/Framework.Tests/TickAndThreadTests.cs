/*
 * Checks the order and failure handling of per-frame ticks, and the passing of work between the
 * main thread and other threads. The test thread acts as the main thread: queued actions run only
 * when the test advances frames, so a test can look at the state before and after. Blocking
 * primitives hold jobs in place where a count must be stable, and polling with a time limit is
 * used where another thread finishes on its own. A helper runs an action on a separate thread and
 * waits for it.
 */
using OrbitCore;

namespace Framework.Tests;

public sealed class TickAndThreadTests
{
    [Fact]
    public void Ticks_run_the_plain_list_then_slots_0_to_9_per_phase_with_high_priorities_in_slot_9()
    {
        using var h = new FrameworkHost(launch: false);
        var tick = TickMgr.Instance!;
        var calls = new List<string>();
        // The ticks are added out of order, so the result can't come from the order of adding
        // alone. Priority 15 is placed in slot 9 and -4 in slot 0, where it follows p0 because it
        // was added later. The late tick comes last, although it was added first.
        tick.Add(() => calls.Add("late9"), TickType.LateFrame, 9);
        tick.Add(() => calls.Add("p15"), TickType.Frame, 15);
        tick.Add(() => calls.Add("p8"), TickType.Frame, 8);
        tick.Add(() => calls.Add("p0"), TickType.Frame, 0);
        tick.Add(() => calls.Add("plain"));
        tick.Add(() => calls.Add("neg"), TickType.Frame, -4);
        h.Frames(1);
        Assert.Equal(new[] { "plain", "p0", "neg", "p8", "p15", "late9" }, calls);
        // Only the tick with priority 15 counts here, since the late-frame tick in slot 9 belongs
        // to another phase.
        Assert.Equal(1, tick.CountAt(TickType.Frame, 9));

        int physics = 0;
        tick.Add(() => physics++, TickType.PhysicsStep, 2);
        h.Frames(1, 0.05f);
        // How many steps fit into 0.05 s depends on the fixed step length, so only a lower bound
        // is checked.
        Assert.True(physics >= 1);
    }

    [Fact]
    public void A_failing_tick_is_logged_and_the_rest_of_its_slot_and_later_slots_still_run()
    {
        using var h = new FrameworkHost(launch: false);
        var tick = TickMgr.Instance!;
        var calls = new List<string>();
        tick.Add(() => throw new InvalidOperationException("plain boom"));
        tick.Add(() => throw new InvalidOperationException("slot boom"), TickType.Frame, 3);
        tick.Add(() => calls.Add("3b"), TickType.Frame, 3);
        tick.Add(() => calls.Add("5"), TickType.Frame, 5);
        h.Frames(2);
        Assert.Equal(new[] { "3b", "5", "3b", "5" }, calls);
        // Two failing ticks over two frames give four entries, so a tick that throws stays
        // registered and is tried again in the next frame.
        Assert.Equal(4, h.Errors.Count(e => e.StartsWith("[TickMgr]Tick failed:")));
    }

    [Fact]
    public void Removing_the_last_tick_of_a_slot_empties_it_and_the_slot_can_be_used_again()
    {
        using var h = new FrameworkHost(launch: false);
        var tick = TickMgr.Instance!;
        int n = 0;
        Action a = () => n++;
        tick.Add(a, TickType.Frame, 4);
        tick.Remove(a, TickType.Frame, 4);
        Assert.Equal(0, tick.CountAt(TickType.Frame, 4));
        // Runs a frame while the slot is empty, before it is filled again.
        h.Frames(1);
        tick.Add(a, TickType.Frame, 4);
        tick.Add(a);
        tick.Add(a);
        // The same action is in the plain list twice and Remove takes out one entry. One plain run
        // and one run from slot 4 make the total of 2.
        tick.Remove(a);
        h.Frames(1);
        Assert.Equal(2, n);
    }

    [Fact]
    public void ThreadMgr_runs_at_most_eight_jobs_and_a_main_thread_request_beyond_them_queues_without_blocking()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = ThreadMgr.Instance!;
        // Holds the started jobs inside their bodies, so eight places stay taken and the other two
        // of the ten jobs must wait.
        using var gate = new ManualResetEventSlim(false);
        using var done = new CountdownEvent(10);
        int maxSeen = 0;
        for (int i = 0; i < 10; i++)
        {
            mgr.RunAsyncThread(() =>
            {
                // Several jobs report at the same time, so the highest count is updated
                // atomically.
                InterlockedMax(ref maxSeen, mgr.RunningJobs);
                gate.Wait(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
                done.Signal();
            });
        }
        // Reaching this line at all means the main thread was not held up by the two extra jobs.
        Assert.Equal(2, mgr.WaitingJobs);
        Assert.True(mgr.RunningJobs <= ThreadMgr.MaxJobs);
        gate.Set();
        Assert.True(done.Wait(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken));
        // A job signals from inside its body, before its place is given back, so the running count
        // may still be above zero when the wait for the signals ends.
        SpinWait.SpinUntil(() => mgr.RunningJobs == 0, TimeSpan.FromSeconds(5));
        Assert.Equal(0, mgr.RunningJobs);
        Assert.Equal(0, mgr.WaitingJobs);
        Assert.InRange(maxSeen, 1, ThreadMgr.MaxJobs);
    }

    [Fact]
    public void A_failing_job_frees_its_place_and_is_logged()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = ThreadMgr.Instance!;
        // Twelve jobs are more than the eight places, so the last ones can start only if failed
        // jobs release theirs.
        for (int i = 0; i < 12; i++) mgr.RunAsyncThread(() => throw new InvalidOperationException("job boom"));
        Assert.True(SpinWait.SpinUntil(() => mgr.RunningJobs == 0 && mgr.WaitingJobs == 0, TimeSpan.FromSeconds(20)));
        Assert.True(SpinWait.SpinUntil(() => h.Errors.Count(e => e.StartsWith("[ThreadMgr]Job failed:")) == 12, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void Actions_handed_back_from_a_pool_thread_run_on_the_main_thread_in_the_next_frame_and_one_failure_drops_nothing()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = ThreadMgr.Instance!;
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        // The helper returns only after its thread has ended, so all three actions are queued by
        // the time the list is checked.
        RunOnOtherThread(() =>
        {
            mgr.RunMainThread(() => ranOn.Add(Environment.CurrentManagedThreadId));
            // Stands between two recording actions, so the second recorded id shows that the queue
            // went on after the failure.
            mgr.RunMainThread(() => throw new InvalidOperationException("hand-back boom"));
            mgr.RunMainThread(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        Assert.Empty(ranOn);
        h.Frames(1);
        Assert.Equal(new[] { mainThread, mainThread }, ranOn);
        Assert.Contains(h.Errors, e => e.StartsWith("[ThreadMgr]Main-thread action failed:"));
    }

    [Fact]
    public void RunOnMain_runs_at_once_on_the_main_thread_hands_over_from_others_and_drops_them_once_the_run_ended()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        // Can be called from the main thread or another one, so the list is locked while it is
        // changed.
        void Record() { lock (ranOn) ranOn.Add(Environment.CurrentManagedThreadId); }
        using (var h = new FrameworkHost(launch: false))
        {
            // The value is discarded; reading the property is what matters, so that the manager is
            // there before RunOnMain is used.
            _ = ThreadMgr.Instance;
            ThreadMgr.RunOnMain(Record);
            Assert.Equal(new[] { mainThread }, ranOn);
            RunOnOtherThread(() => ThreadMgr.RunOnMain(Record));
            Assert.Single(ranOn);
            h.Frames(1);
            Assert.Equal(new[] { mainThread, mainThread }, ranOn);
        }
        Assert.Null(ThreadMgr.Existing);
        RunOnOtherThread(() => ThreadMgr.RunOnMain(Record));   // a socket event after the quit
        // With the manager gone, the call from the other thread is dropped because there is
        // nothing to hand it to, but a call on the main thread still runs at once. That makes
        // three entries, not four.
        ThreadMgr.RunOnMain(Record);
        Assert.Equal(new[] { mainThread, mainThread, mainThread }, ranOn);
    }

    [Fact]
    public void Delayed_hand_backs_wait_for_scaled_time_and_never_come_due_at_time_scale_0()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = ThreadMgr.Instance!;
        int main = 0, fromPool = 0;
        // At scale 0 no scaled time passes, so even 300 frames must not bring the 2 s delays any
        // closer.
        h.Host.Clock.TimeScale = 0f;
        mgr.RunMainThread(2f, () => main++);
        RunOnOtherThread(() => mgr.RunMainThread(2f, () => fromPool++));
        h.Frames(300);
        Assert.Equal((0, 0), (main, fromPool));
        h.Host.Clock.TimeScale = 1f;
        // The delay must end between 115 and 125 frames after time starts again. The request from
        // the other thread gets ten more frames, which leaves room for its hand-over.
        h.Frames(115);
        Assert.Equal(0, main);
        h.Frames(10);
        Assert.Equal(1, main);
        h.Frames(10);
        Assert.Equal(1, fromPool);
    }

    private static void RunOnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        // Waiting for the thread makes the caller's next check see the finished action. An
        // exception in the action isn't passed to the caller.
        thread.Join();
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        // Raises the target to the value unless it is already as high. With target 3 and value 5,
        // the swap succeeds only if 3 is still there; if another thread has written 6 meanwhile,
        // the loop reads again, sees that 6 isn't below 5 and stops.
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }
}
