/*
 * Checks how MainThreadDispatcher carries messages from any thread to listeners on the main
 * thread. Dispatch only queues; the listeners run when the host steps a frame, so each test
 * dispatches, asserts or changes something, then calls Frames(1) to deliver. The dispatcher is
 * reached through a static Instance, which each test reads after its own host has been built.
 */
using OrbitCore;

namespace Framework.Tests;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly FrameworkHost _h = new(launch: false);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Messages_from_other_threads_arrive_on_the_main_thread_at_the_next_update_in_order()
    {
        var d = MainThreadDispatcher.Instance!;
        _h.Frames(1);
        int mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(object? Value, int Thread)>();
        d.AddListener(1, v => heard.Add((v, Environment.CurrentManagedThreadId)));
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++) d.Dispatch(1, i);
        });
        worker.Start();
        worker.Join();
        // The worker has been joined, so all three messages are queued by now; an empty list
        // proves that Dispatch itself calls no listener.
        Assert.Empty(heard);
        _h.Frames(1);
        Assert.Equal(new object?[] { 0, 1, 2 }, heard.Select(x => x.Value));
        Assert.All(heard, x => Assert.Equal(mainThread, x.Thread));
    }

    [Fact]
    public void A_listener_that_requeues_its_key_waits_for_the_next_frame()
    {
        var d = MainThreadDispatcher.Instance!;
        _h.Frames(1);
        int count = 0;
        // The listener queues its own key again while it is being served. One call per frame shows
        // that delivery doesn't pick up messages added during the same pass, which would loop
        // forever here.
        d.AddListener(1, _ => { count++; d.Dispatch(1, null); });
        d.Dispatch(1, null);
        _h.Frames(1);
        Assert.Equal(1, count);
        _h.Frames(1);
        Assert.Equal(2, count);
    }

    [Fact]
    public void Once_listeners_hear_the_first_message_only_and_unheard_or_cleared_messages_are_lost()
    {
        var d = MainThreadDispatcher.Instance!;
        _h.Frames(1);
        var heard = new List<string>();
        // Key 2 has no listener yet. One is added before the frame runs, but "late:nobody" is not
        // expected, so a message is kept only if somebody listens at dispatch time.
        d.Dispatch(2, "nobody");
        d.AddOnceListener(1, v => heard.Add("once:" + v));
        d.AddListener(1, v => heard.Add("normal:" + v));
        d.AddPriorityListener(1, v => heard.Add("prio:" + v));
        d.AddListener(2, v => heard.Add("late:" + v));
        d.Dispatch(1, "a");
        d.Dispatch(1, "b");
        _h.Frames(1);
        Assert.Equal(new[] { "prio:a", "normal:a", "once:a", "prio:b", "normal:b" }, heard);

        d.Dispatch(1, "c");
        d.Clear();
        _h.Frames(1);
        Assert.Equal(5, heard.Count);
    }

    [Fact]
    public void Dispatch_from_many_threads_while_listeners_change_is_safe()
    {
        var d = MainThreadDispatcher.Instance!;
        _h.Frames(1);
        int heard = 0;
        Action<object?> keep = _ => heard++;
        d.AddListener(7, keep);
        const int perThread = 20000;
        // Each sender mixes key 7, whose listener stays, with keys 100 to 149, whose listeners the
        // main thread adds and removes meanwhile. All 4 * 20000 = 80000 messages on key 7 must
        // survive and arrive in one frame.
        var senders = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (int n = 0; n < perThread; n++) { d.Dispatch(7, null); d.Dispatch((uint)(100 + n % 50), null); }
        })).ToArray();
        foreach (var t in senders) t.Start();
        for (int i = 0; i < 2000; i++)
        {
            Action<object?> temp = _ => { };
            d.AddListener((uint)(100 + i % 50), temp);
            d.RemoveListener((uint)(100 + i % 50), temp);
        }
        foreach (var t in senders) t.Join();
        int sent = 4 * perThread;
        _h.Frames(1);
        Assert.Equal(sent, heard);
    }
}
