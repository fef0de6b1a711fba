/*
 * Checks event delivery by EventNode: priorities, stopping, one-shot listeners, failures and the
 * thread-safe mode. Attaching and detaching are only requests that the node carries out at its
 * next update, so tests step a frame before relying on them. A node that is not thread-safe
 * delivers during the queueing call itself. A thread-safe node holds events back until a later
 * frame, which is why those tests count frames so closely.
 */
using Engine.Core;
using OrbitCore;

namespace Framework.Tests;

public sealed class EventTests
{
    /// <summary>
    /// The mode is set before any listener or event reaches the node, so nothing is handled under
    /// the other mode.
    /// </summary>
    private static EventNode NewNode(bool threadSafe = false)
    {
        var node = new SceneObject("Node").AddComponent<EventNode>();
        node.threadSafe = threadSafe;
        return node;
    }

    [Fact]
    public void Listeners_hear_by_priority_highest_first_and_equal_priorities_in_attach_order()
    {
        using var h = new FrameworkHost(launch: false);
        var node = NewNode();
        var heard = new List<string>();
        node.AttachListener("hit", _ => heard.Add("5a"), 5);
        node.AttachListener("hit", _ => heard.Add("10"), 10);
        node.AttachListener("hit", _ => heard.Add("5b"), 5);
        // The listeners are still waiting for the update, so this event reaches nobody. It is not
        // kept for them either: after the frame, one more event gives exactly one round of calls.
        node.QueueEvent("hit");
        Assert.Empty(heard);
        h.Frames(1);
        node.QueueEvent("hit");
        Assert.Equal(new[] { "10", "5a", "5b" }, heard);
    }

    [Fact]
    public void A_stopped_event_skips_the_later_listeners_and_a_one_shot_listener_hears_only_one_event()
    {
        using var h = new FrameworkHost(launch: false);
        var node = NewNode();
        var heard = new List<string>();
        // Stops only an event that carries the integer 1. QueueEvent(7, 1) matches and ends here;
        // QueueEventNow(7) carries no such value and passes on to the lower priorities.
        node.AttachListener(7, e => { heard.Add("stopper"); e.stopped = e is ValueEventArg<int> { value: 1 }; }, 3);
        node.AttachListener(7, _ => heard.Add("once"), 2, dispatchOnce: true);
        node.AttachListener(7, _ => heard.Add("last"), 1);
        h.Frames(1);

        node.QueueEvent(7, 1);
        Assert.Equal(new[] { "stopper" }, heard);
        heard.Clear();
        node.QueueEventNow(7);
        node.QueueEventNow(7);
        // The one-shot listener was skipped by the stopped event and so was not used up: it hears
        // the first of these two events and is gone for the second.
        Assert.Equal(new[] { "stopper", "once", "last", "stopper", "last" }, heard);
    }

    [Fact]
    public void Attaching_twice_keeps_one_record_and_detaching_takes_effect_at_the_next_update()
    {
        using var h = new FrameworkHost(launch: false);
        var node = NewNode();
        int n = 0;
        EventCallback listener = _ => n++;
        node.AttachListener("a", listener);
        node.AttachListener("a", listener);
        h.Frames(1);
        Assert.True(node.HasListener("a", listener));
        node.QueueEventNow("a");
        Assert.Equal(1, n);
        node.DetachListener("a", listener);
        node.QueueEventNow("a");
        // The detach is still pending, so the listener hears this event too; after the next frame
        // the count stays at 2.
        Assert.Equal(2, n);
        h.Frames(1);
        node.QueueEventNow("a");
        Assert.Equal(2, n);
        Assert.False(node.HasListener("a", listener));
    }

    [Fact]
    public void Detaching_with_an_empty_type_is_logged_at_the_next_update()
    {
        using var h = new FrameworkHost(launch: false);
        var node = NewNode();
        node.DetachListener("", _ => { });
        Assert.Empty(h.Errors);
        h.Frames(1);
        Assert.Contains("回调函数或者 事件类型不能为空", h.Errors);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_listeners_after_it_still_hear_the_event()
    {
        using var h = new FrameworkHost(launch: false);
        var node = NewNode();
        int after = 0;
        // The one-shot listener is used up even though it throws: two events are sent, but its
        // error is logged once.
        node.AttachListener("a", _ => throw new InvalidOperationException("listener boom"), 2, dispatchOnce: true);
        node.AttachListener("a", _ => after++, 1);
        h.Frames(1);
        node.QueueEventNow("a");
        node.QueueEventNow("a");
        Assert.Equal(2, after);
        Assert.Single(h.Errors, e => e.Contains("listener boom"));
    }

    [Fact]
    public void Thread_safe_events_queued_in_one_frame_arrive_in_the_next_and_wait_while_the_node_is_inactive()
    {
        using var h = new FrameworkHost(launch: false);
        var node = NewNode(threadSafe: true);
        var heard = new List<int>();
        node.AttachListener("v", e => heard.Add(((ValueEventArg<int>)e).value));
        h.Frames(1);

        var worker = new Thread(() => node.QueueEvent("v", 1));
        worker.Start();
        worker.Join();
        Assert.Empty(heard);
        h.Frames(1);
        // The first frame after queueing delivers nothing and the second does, so an event from a
        // worker thread needs two steps to arrive.
        Assert.Empty(heard);
        h.Frames(1);
        Assert.Equal(new[] { 1 }, heard);

        node.QueueEvent("v", 2);
        // The event was queued while the node was active, yet three inactive frames do not deliver
        // or lose it; it arrives within two frames of reactivation.
        node.SceneObject.SetActive(false);
        h.Frames(3);
        Assert.Equal(new[] { 1 }, heard);
        node.SceneObject.SetActive(true);
        h.Frames(2);
        Assert.Equal(new[] { 1, 2 }, heard);
    }

    [Fact]
    public void Thread_safe_nodes_take_listeners_and_events_from_many_threads_at_once()
    {
        using var h = new FrameworkHost(launch: false);
        var node = NewNode(threadSafe: true);
        var heard = new int[4];
        // The slot number k is a parameter of the lambda, so each thread's listener counts in its
        // own slot.
        var threads = Enumerable.Range(0, 4).Select(k => new Thread(() =>
        {
            node.AttachListener("t", _ => Interlocked.Increment(ref heard[k]));
            for (int i = 0; i < 50; i++) node.QueueEvent("t");
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        h.Frames(2);
        // Four threads queue 50 events each, 200 in total. A listener attached after some were
        // queued still hears them, because delivery starts only once the frames are stepped.
        Assert.Equal(new[] { 200, 200, 200, 200 }, heard);
    }
}
