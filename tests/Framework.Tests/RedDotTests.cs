/*
 * Checks three ways of telling listeners about a change: a bindable property, a keyed value
 * dispatcher, and the red dot dispatcher that loads its lit records from stored preferences. The
 * property test needs no host, while the others start one first because the dispatchers and
 * preferences are used inside it. Those tests also remove their listener or dispose their
 * dispatcher in a finally block, so a failed assert still cleans up.
 */
using TestSupport;
using Engine.Prefs;
using OrbitCore;

namespace Framework.Tests;

public sealed class RedDotTests
{
    [Fact]
    public void A_bindable_value_notifies_once_per_real_change_after_storing_it()
    {
        var property = new BindableProperty<int>(1);
        var heard = new List<(int Old, int New, int Stored)>();
        // Reading property.Value inside the callback shows that the new value is stored before the
        // notification: the expected entry is (1, 2, 2).
        property.onValueChanged = (o, n) => heard.Add((o, n, property.Value));
        property.Value = 1;
        property.Value = 2;
        // The silent set moves the stored value to 5 without a call, so assigning 5 next is no
        // change and is not heard either.
        property.SetValueSilently(5);
        property.Value = 5;
        Assert.Equal(new[] { (1, 2, 2) }, heard);
        Assert.Equal("5", property.ToString());

        var text = new BindableProperty<string?>(null);
        Assert.Equal("null", text.ToString());
        int changes = 0;
        text.onValueChanged = (_, _) => changes++;
        text.Value = null;
        text.Value = "a";
        text.Value = "a";
        text.Value = null;
        // Of the four assignments only null to "a" and "a" to null differ from the stored value,
        // hence 2.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_value_dispatcher_refills_one_shared_change_record()
    {
        using var engine = new EngineTestHost("red-dot-tests").Start();
        var dispatcher = ValueDispatcher<int>.Instance;
        var seen = new List<(int, int)>();
        ValueChange<int>? kept = null;
        // Numbers are copied out at once because the record is refilled by the next dispatch; a
        // listener that kept only the reference would later see (2, 3) in place of (1, 2).
        Action<ValueChange<int>?> listener = c => { kept = c; seen.Add((c!.oldValue, c.newValue)); };
        dispatcher.AddListener("Preferences_level", listener);
        try
        {
            dispatcher.DispatchChange("Preferences_level", 1, 2);
            var first = kept;
            dispatcher.DispatchChange("Preferences_level", 2, 3);
            Assert.Equal(new[] { (1, 2), (2, 3) }, seen);
            Assert.Same(first, kept);
        }
        finally
        {
            dispatcher.RemoveListener("Preferences_level", listener);
        }
    }

    /// <summary>
    /// A null store means the key is never written. Only text that does not parse as a list is
    /// expected to log; an empty string gives no records silently.
    /// </summary>
    public static TheoryData<string?, uint[], bool> StoredLists => new()
    {
        { "[3,7]", new uint[] { 3, 7 }, false },
        { "", new uint[0], false },
        { "{\"not\":\"a list\"}", new uint[0], true },
        { null, new uint[0], false },
    };

    [Theory]
    [MemberData(nameof(StoredLists))]
    public void Stored_red_dots_light_their_records_and_a_bad_store_leaves_none(string? stored, uint[] lit, bool logged)
    {
        using var h = new FrameworkHost(launch: false);
        // The store has to be written before the dispatcher is built, since the records are
        // checked straight after construction.
        if (stored is not null) Prefs.SetString(RedDotDispatcher.SavedRedDotsKey, stored);
        var dots = new RedDotDispatcher();
        try
        {
            Assert.Equal(lit, dots.Records.Keys.OrderBy(k => k));
            Assert.All(dots.Records.Values, n => Assert.True(n.isRed));
            Assert.Equal(logged, h.Errors.Any(e => e.StartsWith("[PrefsUtil]")));
        }
        finally
        {
            dots.Dispose();
        }
    }

    [Fact]
    public void Red_dot_listeners_hear_their_record_each_guarded_and_Clear_drops_only_listeners()
    {
        using var h = new FrameworkHost(launch: false);
        Prefs.SetString(RedDotDispatcher.SavedRedDotsKey, "[3]");
        var dots = new RedDotDispatcher();
        try
        {
            var heard = new List<(uint, bool)>();
            // The throwing listener is added first, so the second one being heard proves that each
            // call is guarded separately.
            dots.AddListener(3, _ => throw new InvalidOperationException("dot boom"));
            dots.AddListener(3, n => heard.Add((n.msgId, n.isRed)));
            dots.Dispatch(5u);
            dots.Dispatch(3u);
            Assert.Equal(new[] { (3u, true) }, heard);
            Assert.Contains(h.Errors, e => e.Contains("dot boom"));

            // Heard still holds one entry at the end, so SetRedDot calls no listener itself. The
            // record outlives Clear and keeps its unlit state.
            dots.SetRedDot(3, false);
            dots.Clear();
            dots.Dispatch(3u);
            Assert.Single(heard);
            Assert.False(dots.GetRedDot(3)!.isRed);
        }
        finally
        {
            dots.Dispose();
        }
    }
}
