/*
 * Exercises WSNetDispatcher, which queues server records from any thread and hands them to
 * listeners while the host runs frames. Each test registers listeners by record type, queues
 * records with Dispatch and then calls Frames, because nothing is heard before a frame runs.
 * Between them the tests pin down the per-frame limit, listener order, the handling of exceptions,
 * clearing, and what reaches the log.
 */
using OrbitCore;

namespace Net.Tests;

/// <summary>Per-frame delivery of server records to priority, normal and once listeners.</summary>
public sealed class DispatcherTests : IDisposable
{
    private readonly NetHost _h = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host already exists when the shared instance
    /// is read; keep this field below it.
    /// </summary>
    private readonly WSNetDispatcher _d = WSNetDispatcher.Instance!;

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The number travels in rawJson as a marker, letting a test tell records of the same type
    /// apart.
    /// </summary>
    private static BaseS2CJsonProto Record(string type, int n = 0) => new() { type = type, rawJson = n.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    [Fact]
    public void Records_from_another_thread_are_delivered_ten_per_frame_in_arrival_order()
    {
        var heard = new List<(string? Json, int Thread)>();
        _d.AddListener("S2C_a", r => heard.Add((r.rawJson, Environment.CurrentManagedThreadId)));
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 25; i++) _d.Dispatch(Record("S2C_a", i));
        });
        worker.Start();
        // Joining first puts all 25 records in the queue before a frame runs, which makes the
        // counts exact: 10, 10, 5 and then 0.
        worker.Join();
        var counts = new List<int>();
        for (int f = 0; f < 4; f++)
        {
            int before = heard.Count;
            _h.Frames();
            counts.Add(heard.Count - before);
        }
        Assert.Equal(new[] { 10, 10, 5, 0 }, counts);
        Assert.Equal(Enumerable.Range(0, 25).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), heard.Select(h => h.Json));
        // Listeners must run on the thread that steps the frames, not on the worker that queued
        // the records.
        Assert.All(heard, h => Assert.Equal(Environment.CurrentManagedThreadId, h.Thread));
    }

    [Fact]
    public void Priority_listeners_come_first_and_once_listeners_hear_only_the_first_record()
    {
        var order = new List<string>();
        // The listeners are added in the reverse of the expected order, so the result can only
        // come from their kind and not from when they were added.
        _d.AddOnceListener("S2C_a", _ => order.Add("once"));
        _d.AddListener("S2C_a", _ => order.Add("normal"));
        _d.AddPriorityListener("S2C_a", _ => order.Add("priority"));
        _d.Dispatch(Record("S2C_a"));
        _d.Dispatch(Record("S2C_a"));
        _d.Dispatch(Record("S2C_b"));
        _h.Frames();
        // The first record reaches all three, the second finds the once listener gone, and S2C_b
        // has no listener and adds nothing.
        Assert.Equal(new[] { "priority", "normal", "once", "priority", "normal" }, order);
    }

    [Fact]
    public void A_failing_listener_among_several_is_logged_and_the_others_still_run()
    {
        var heard = new List<string>();
        // With several normal listeners, an exception is caught around the single call, so the
        // second listener still hears the same record.
        _d.AddListener("S2C_a", _ => throw new InvalidOperationException("first"));
        _d.AddListener("S2C_a", _ => heard.Add("second"));
        _d.Dispatch(Record("S2C_a"));
        _h.Frames();
        Assert.Equal(new[] { "second" }, heard);
        Assert.Contains(_h.Errors, e => e.StartsWith("[WSNetDispatcher]InvokeMethods Exception: "));
    }

    [Fact]
    public void A_single_failing_priority_listener_stops_that_record_only()
    {
        var heard = new List<string?>();
        // The exception of a lone priority listener leaves the delivery of that record, so the
        // normal listener misses "0". The loop over the queue goes on, and "1" arrives in the same
        // frame.
        _d.AddPriorityListener("S2C_a", r => { if (r.rawJson == "0") throw new InvalidOperationException("boom"); });
        _d.AddListener("S2C_a", r => heard.Add(r.rawJson));
        _d.Dispatch(Record("S2C_a", 0));
        _d.Dispatch(Record("S2C_a", 1));
        _h.Frames();
        Assert.Equal(new[] { "1" }, heard);
        Assert.Contains(_h.Errors, e => e.StartsWith("[WSNetDispatcher]AutoDispatch Exception: "));
    }

    [Fact]
    public void A_listener_removing_itself_does_not_disturb_the_others_and_twice_added_runs_twice()
    {
        var heard = new List<string>();
        Action<BaseS2CJsonProto>? self = null;
        // The variable is declared before the lambda so that the lambda can name itself. It
        // removes itself during delivery: the first record gives self, other, other and the second
        // gives other, other.
        self = _ => { heard.Add("self"); _d.RemoveListener("S2C_a", self!); };
        Action<BaseS2CJsonProto> other = _ => heard.Add("other");
        _d.AddListener("S2C_a", self);
        _d.AddListener("S2C_a", other);
        _d.AddListener("S2C_a", other);
        _d.Dispatch(Record("S2C_a"));
        _d.Dispatch(Record("S2C_a"));
        _h.Frames();
        Assert.Equal(new[] { "self", "other", "other", "other", "other" }, heard);
    }

    [Fact]
    public void Clear_drops_queued_records_and_listeners()
    {
        int heard = 0;
        _d.AddListener("S2C_a", _ => heard++);
        _d.Dispatch(Record("S2C_a"));
        // The first record is dropped here and the second by Clear below. The third is queued
        // after Clear and is consumed by the frame, but finds no listener for S2C_a; the step of
        // 10 would reveal a delivery to the S2C_b listener.
        _d.ClearProtoMsg();
        _h.Frames();
        _d.Dispatch(Record("S2C_a"));
        _d.Clear();
        _d.AddListener("S2C_b", _ => heard += 10);
        _d.Dispatch(Record("S2C_a"));
        _h.Frames();
        Assert.Equal(0, heard);
        Assert.Equal(0, _d.QueuedCount);
    }

    [Fact]
    public void An_error_reply_is_logged_in_debug_builds_without_its_token()
    {
        _h.Channel.Debug = true;
        _d.Dispatch(new BaseS2CJsonProto { type = "S2C_a", err = "denied", rawJson = "{\"token\":\"s3cr3t\",\"code\":4}" });
        _h.Frames();
        Assert.Contains(_h.Errors, e => e.StartsWith("[WSNetDispatcher]Response: S2C_a Error: denied\n"));
        // The search covers every log line and not just the errors, so the token's value may not
        // appear at any level.
        Assert.DoesNotContain(_h.AllLines, l => l.Contains("s3cr3t"));
    }
}
