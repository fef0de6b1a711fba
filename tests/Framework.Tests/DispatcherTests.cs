/*
 * Pins down the order, failure and removal rules of the message dispatchers, for numeric keys and
 * for text keys. Listeners made by Record append their name to the shared _calls list, so one
 * comparison checks both who ran and in what order. The test framework builds a new instance of
 * the class for each test, which gives every test its own host and an empty list.
 */
using Engine.Logging;
using OrbitCore;

namespace Framework.Tests;

public sealed class DispatcherTests : IDisposable
{
    private readonly FrameworkHost _h = new(launch: false);
    private readonly List<string> _calls = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Each call returns a different delegate, even for the same name, so a test that wants to
    /// remove a listener must keep the delegate it added.
    /// </summary>
    private Action<object?> Record(string name) => _ => _calls.Add(name);

    [Fact]
    public void Buckets_run_priority_then_normal_then_late_each_in_adding_order()
    {
        var d = AppDispatcher.Instance;
        d.AddLateListener(1, Record("late1"));
        d.AddListener(1, Record("normal1"));
        d.AddPriorityListener(1, Record("prio1"));
        d.AddListener(1, Record("normal2"));
        d.AddPriorityListener(1, Record("prio2"));
        d.AddListener(2, Record("other"));
        d.Dispatch(1, null);
        Assert.Equal(new[] { "prio1", "prio2", "normal1", "normal2", "late1" }, _calls);
    }

    [Fact]
    public void A_single_failing_listener_leaves_dispatch_and_skips_later_buckets()
    {
        var d = AppDispatcher.Instance;
        d.AddPriorityListener(1, _ => throw new InvalidOperationException("boom"));
        d.AddListener(1, Record("normal"));
        // With a single listener in the bucket the exception reaches the caller of Dispatch, and
        // the normal bucket is never started. With two in the bucket, as in the next test, it is
        // logged instead.
        Assert.Throws<InvalidOperationException>(() => d.Dispatch(1, null));
        Assert.Empty(_calls);
    }

    [Fact]
    public void With_two_listeners_a_failure_is_logged_and_the_next_still_runs()
    {
        var d = AppDispatcher.Instance;
        d.AddListener(1, _ => throw new InvalidOperationException("boom"));
        d.AddListener(1, Record("second"));
        d.Dispatch(1, null);
        Assert.Equal(new[] { "second" }, _calls);
        Assert.Contains(_h.Log, l => l.Type == LogType.Error && l.Message.Contains("boom"));
    }

    [Fact]
    public void Changes_during_a_dispatch_follow_the_copy_rules()
    {
        var d = AppDispatcher.Instance;
        var late = Record("late-added");
        var removed = Record("removed");
        // The priority listener changes three buckets while it runs. The addition to its own
        // bucket is not heard in this dispatch, but the normal and late buckets are read only when
        // their turn comes, so the removal and the late addition both take effect.
        d.AddPriorityListener(1, _ =>
        {
            _calls.Add("prio");
            d.AddPriorityListener(1, Record("prio-added"));
            d.AddLateListener(1, late);
            d.RemoveListener(1, removed);
        });
        d.AddListener(1, Record("normal"));
        d.AddListener(1, removed);
        d.Dispatch(1, null);
        Assert.Equal(new[] { "prio", "normal", "late-added" }, _calls);
    }

    [Fact]
    public void Removing_the_last_listener_drops_the_key_and_dispose_gives_a_fresh_instance()
    {
        var d = AppDispatcher.Instance;
        var cb = Record("x");
        d.AddListener(1, cb);
        // The same delegate is added twice and counts twice: one removal leaves one entry, the
        // second drops the key, and a third is harmless.
        d.AddListener(1, cb);
        d.RemoveListener(1, cb);
        Assert.True(d.HasListener(1));
        d.RemoveListener(1, cb);
        Assert.False(d.HasListener(1));
        d.RemoveListener(1, cb);
        d.Dispatch(1, null);
        Assert.Empty(_calls);

        d.AddListener(5, cb);
        d.Dispose();
        var fresh = AppDispatcher.Instance;
        Assert.NotSame(d, fresh);
        Assert.False(fresh.HasListener(5));
    }

    [Fact]
    public void Text_keys_compare_by_value_and_case()
    {
        var d = CtrlStringDispatcher.Instance;
        // Builds a separate string object with the same characters, so the match cannot come from
        // comparing references.
        d.AddListener(new string("heartbeat".ToCharArray()), Record("lower"));
        d.Dispatch("heartbeat", null);
        d.Dispatch("HeartBeat", null);
        Assert.Equal(new[] { "lower" }, _calls);
        d.Dispose();
    }
}
