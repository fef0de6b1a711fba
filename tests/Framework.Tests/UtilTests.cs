/*
 * Checks the small helpers for numbers, dates, parsing, weighted picks, colours, pooling,
 * references and ids. Most tests are tables of inputs and expected results, with the boundary
 * values listed next to each other. A few helpers keep static state, such as the random source,
 * the clock and the id counter; tests that replace it restore it in a finally block so later tests
 * are not affected.
 */
using System.Globalization;
using Color = Engine.Core.Color;
using OrbitCore;

namespace Framework.Tests;

public sealed class UtilTests
{
    /// <summary>
    /// The value is divided by 1000 while it is greater than 1000, not equal to it. So 1000 stays
    /// plain, 1001 becomes 1.00K, and 1000000 stops at 1000.00K. Undivided values show no decimals,
    /// and negative ones are never above the limit, so they stay plain.
    /// </summary>
    [Theory]
    [InlineData(12345d, "12.35K")]
    [InlineData(999d, "999")]
    [InlineData(1000d, "1000")]
    [InlineData(1001d, "1.00K")]
    [InlineData(1000000d, "1000.00K")]
    [InlineData(1000001d, "1.00M")]
    [InlineData(2.5e9, "2.50B")]
    [InlineData(1d, "1")]
    [InlineData(0.25d, "0")]
    [InlineData(-123456d, "-123456")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void FormatBig_with_two_decimals_and_three_digits(double value, string expected) =>
        Assert.Equal(expected, NumberFormatUtil.FormatBig(value, 2, 3));

    [Fact]
    public void FormatBig_past_the_suffix_table_stays_at_its_last_suffix()
    {
        // Reaching "a" takes five divisions by 1000 and "z" takes thirty, which is the last index
        // of a 31-entry table. Beyond that the number itself grows: 1e95 leaves 100000 in front of
        // the "z".
        Assert.Equal(31, NumberFormatUtil.SuffixTable.Count);
        Assert.Equal("1.50a", NumberFormatUtil.FormatBig(1.5e15, 2, 3));
        Assert.Equal("1.00z", NumberFormatUtil.FormatBig(1.0001e90, 2, 3));
        var huge = NumberFormatUtil.FormatBig(1e95, 2, 3);
        Assert.EndsWith("z", huge);
        Assert.StartsWith("100000", huge);
        Assert.EndsWith("z", NumberFormatUtil.FormatBig(double.MaxValue, 2, 3));
    }

    /// <summary>
    /// The zero is put before the text of any value below ten, with no special treatment of the
    /// sign, hence "0-3".
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(10, "10")]
    [InlineData(0, "00")]
    [InlineData(-3, "0-3")]
    public void Pad2_puts_a_zero_before_values_below_ten(int n, string expected) => Assert.Equal(expected, DateTimeUtil.Pad2(n));

    /// <summary>
    /// One day, one hour, one minute and one second, 90061 in all, so a dropped or merged unit
    /// shows up in the text.
    /// </summary>
    private const int D1H1M1S1 = 86400 + 3600 + 60 + 1;

    /// <summary>
    /// The formats differ in where larger units go. For 90061 seconds FormatCountdown folds the day
    /// into 25 hours, while FormatHourMinSec drops it. FormatShortDMS takes out the day and folds
    /// the hour into minutes: 3661 seconds remain, giving 61m1s. FormatCountdownCn leaves out the
    /// seconds once there is a day.
    /// </summary>
    public static TheoryData<Func<int, string>, int, string> TimeTexts => new()
    {
        { TimeFormatUtil.FormatCountdown, 59, "00:00:59" },
        { TimeFormatUtil.FormatCountdown, 61, "00:01:01" },
        { TimeFormatUtil.FormatCountdown, 3600, "01:00:00" },
        { TimeFormatUtil.FormatCountdown, D1H1M1S1, "25:01:01" },
        { DateTimeUtil.FormatHourMinSec, D1H1M1S1, "01:01:01" },
        { DateTimeUtil.FormatHourMinSec, -1, "0" },
        { DateTimeUtil.FormatMinSec, 3661, "01:01" },
        { DateTimeUtil.FormatMinSec, -1, "0" },
        { DateTimeUtil.FormatCountdownCn, 0, "0" },
        { DateTimeUtil.FormatCountdownCn, -3, "-3" },
        { DateTimeUtil.FormatCountdownCn, 5, "05秒" },
        { DateTimeUtil.FormatCountdownCn, 61, "01分01秒" },
        { DateTimeUtil.FormatCountdownCn, 3661, "01时01分01秒" },
        { DateTimeUtil.FormatCountdownCn, D1H1M1S1, "1天01时01分" },
        { TimeFormatUtil.FormatShortMS, 59, "59s" },
        { TimeFormatUtil.FormatShortMS, 3661, "61m1s" },
        { TimeFormatUtil.FormatShortHMS, 60, "1m0s" },
        { TimeFormatUtil.FormatShortHMS, 3599, "59m59s" },
        { TimeFormatUtil.FormatShortHMS, D1H1M1S1, "25h1m1s" },
        { TimeFormatUtil.FormatShortDMS, 3661, "61m1s" },
        { TimeFormatUtil.FormatShortDMS, D1H1M1S1, "1d61m1s" },
        { TimeFormatUtil.FormatShortDHMS, 3661, "1h1m1s" },
        { TimeFormatUtil.FormatShortDHMS, D1H1M1S1, "1d1h1m1s" },
    };

    [Theory]
    [MemberData(nameof(TimeTexts))]
    public void Countdown_and_short_time_texts(Func<int, string> format, int seconds, string expected) =>
        Assert.Equal(expected, format(seconds));

    [Fact]
    public void Dates_round_trip_through_local_seconds_and_print_in_the_date_form()
    {
        var local = new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Local);
        int seconds = DateTimeUtil.ToSeconds(local);
        Assert.Equal(local, DateTimeUtil.SecondsToDateTime(seconds));
        Assert.Equal("2024/03/05 07:08:09", TimeFormatUtil.FormatDate(seconds));
        // The difference is 190 seconds, a little over three minutes, and the remainder is
        // dropped.
        Assert.Equal(3, TimeFormatUtil.MinutesBetween(10, 200));
    }

    // A local midnight, whatever the zone of the machine running the tests.
    private static readonly int Midnight = 86400 * 20000 - TimeFormatUtil.GetUtcOffsetSeconds();

    /// <summary>
    /// The two results are not opposites: exactly on the next reset, and when now lies before the
    /// day of t, both are false. With a reset at 14400, a t of 3600 belongs to the day that ends at
    /// 14400, while a t of 20000 belongs to the one ending at 100800.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool> ResetCases => new()
    {
        // t after midnight, now, reset second of the day, same reset day, new day
        { 3600, 86399, 0, true, false },
        { 3600, 86400, 0, false, false },
        { 3600, 86401, 0, false, true },
        { 3600, -1, 0, false, false },
        { 3600, 14399, 14400, true, false },
        { 3600, 14400, 14400, false, false },
        { 20000, 86400 + 14399, 14400, true, false },
        { 20000, 86400 + 14401, 14400, false, true },
    };

    [Theory]
    [MemberData(nameof(ResetCases))]
    public void Daily_reset_tests_count_from_the_last_reset_at_or_before_t(int t, int now, int reset, bool sameResetDay, bool newDay)
    {
        Assert.Equal(sameResetDay, TimeFormatUtil.IsSameResetDay(Midnight + t, Midnight + now, reset));
        Assert.Equal(newDay, TimeFormatUtil.IsNewDay(Midnight + t, Midnight + now, reset));
    }

    [Fact]
    public void IsSameDay_compares_local_calendar_days_in_milliseconds()
    {
        // The cast must come before the multiplication, since about 1.7 billion seconds times 1000
        // does not fit in an int.
        long ms = (long)Midnight * 1000;
        Assert.True(TimeFormatUtil.IsSameDay(ms + 1000, ms + 86399_000));
        Assert.False(TimeFormatUtil.IsSameDay(ms + 1000, ms + 86400_000));
        // Two seconds apart but on either side of midnight, so the calendar day decides and not
        // the elapsed time.
        Assert.False(TimeFormatUtil.IsSameDay(ms - 1000, ms + 1000));
    }

    /// <summary>
    /// Outer spaces and a sign are accepted, but the whole text must be a number that fits an int.
    /// Failure also gives 0, so a caller cannot tell it from a real "0".
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" 7 ", 7)]
    [InlineData("-3", -3)]
    [InlineData("4x", 0)]
    [InlineData("1.5", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("99999999999", 0)]
    public void ToInt_reads_whole_numbers_and_zero_otherwise(string? text, int expected) => Assert.Equal(expected, ParseUtil.ToInt(text));

    /// <summary>
    /// "tRUE" is rejected, so this is a match against fixed spellings and not a comparison that
    /// ignores case.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("tRUE", false)]
    [InlineData("yes", false)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ToBool_is_true_for_exactly_four_texts(string? text, bool expected) => Assert.Equal(expected, ParseUtil.ToBool(text));

    [Fact]
    public void Numbers_parse_and_format_the_same_under_any_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a comma for the decimal point and uses the point to group digits, so
            // code that followed the current culture would misread "1.5" and print "12,35K".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(1.5f, ParseUtil.ToFloat("1.5"));
            Assert.Equal(9000000000L, ParseUtil.ToLong("9000000000"));
            Assert.Equal(0f, ParseUtil.ToFloat("abc"));
            Assert.Equal("12.35K", NumberFormatUtil.FormatBig(12345, 2, 3));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The pick is the first index whose running sum is greater than the draw. For weights 1, 2, 3
    /// the sums are 1, 3, 6, so a draw of 1 gives index 1 and 3 gives index 2. If no sum is
    /// greater, the last index is used whatever its weight, as with 5, 0 and a draw of 5. Empty
    /// weights give -1.
    /// </summary>
    public static TheoryData<int[], float, int> FloatDraws => new()
    {
        { new[] { 0, 5 }, 0f, 1 },
        { new[] { 0, 5 }, 2.5f, 1 },
        { new[] { 0, 5 }, 5f, 1 },
        { new[] { 5, 0 }, 4.99f, 0 },
        { new[] { 5, 0 }, 5f, 1 },
        { new[] { 1, 2, 3 }, 0.5f, 0 },
        { new[] { 1, 2, 3 }, 1f, 1 },
        { new[] { 1, 2, 3 }, 2.99f, 1 },
        { new[] { 1, 2, 3 }, 3f, 2 },
        { new int[0], 0f, -1 },
    };

    [Theory]
    [MemberData(nameof(FloatDraws))]
    public void The_float_pick_gives_a_draw_of_exactly_the_sum_to_the_last_index(int[] weights, float draw, int index) =>
        Assert.Equal(index, MathUtil.PickByDraw((IReadOnlyList<int>)weights, draw));

    /// <summary>
    /// Weights 3, 0, 2 have sums 3, 3, 5, so draws 0 to 2 give index 0 and draws 3 and 4 give index
    /// 2. When all weights are zero no sum exceeds the draw, and the last index is returned.
    /// </summary>
    public static TheoryData<int[], int, int> IntDraws => new()
    {
        { new[] { 3, 0, 2 }, 2, 0 },
        { new[] { 3, 0, 2 }, 3, 2 },
        { new[] { 3, 0, 2 }, 4, 2 },
        { new[] { 0, 0, 0 }, 0, 2 },
        { new int[0], 0, -1 },
    };

    [Theory]
    [MemberData(nameof(IntDraws))]
    public void The_integer_pick_skips_zero_weights(int[] weights, int draw, int index) =>
        Assert.Equal(index, MathUtil.PickByDraw(weights, draw));

    [Fact]
    public void Random_picks_stay_in_range_and_never_choose_a_zero_weight_by_the_integer_draw()
    {
        var saved = MathUtil.Random;
        // A fixed seed makes the draws repeatable, so the sets and ranges below cannot fail by
        // chance from run to run.
        MathUtil.Random = new Random(7);
        try
        {
            var picks = Enumerable.Range(0, 500).Select(_ => MathUtil.WeightedPick(new[] { 0, 5, 0, 1 })).ToHashSet();
            // The weights sum to 6, so index 3 is expected about once in six draws, and 500 draws
            // are plenty to see both non-zero entries.
            Assert.Equal(new HashSet<int> { 1, 3 }, picks);
            Assert.Equal(2, MathUtil.WeightedPick(new[] { 0, 0, 0 }));
            Assert.Equal(-1, MathUtil.WeightedPick(Array.Empty<int>()));
            Assert.Equal(-1, MathUtil.WeightedPick(new List<int>()));
            Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(MathUtil.WeightedPick(new List<int> { 2, 3 }), 0, 1));
            Assert.Equal((-1, 0), (MathUtil.RandomIndex(0), MathUtil.RandomIndex(1)));
            Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(MathUtil.RandomRangeInclusive(3, 5), 3, 5));
            // The range check above would also pass if the upper bound were left out, so this line
            // shows that 5 can be drawn.
            Assert.Contains(5, Enumerable.Range(0, 200).Select(_ => MathUtil.RandomRangeInclusive(3, 5)));
        }
        finally
        {
            MathUtil.Random = saved;
        }
    }

    /// <summary>
    /// Six digits give full opacity and eight add the alpha, so a final 80 becomes 128. Text that
    /// cannot be read yields false and the default colour.
    /// </summary>
    public static TheoryData<string?, bool, Color> ColorTexts => new()
    {
        { "#FF8800", true, new Color(255, 136, 0) },
        { "#FF880080", true, new Color(255, 136, 0, 128) },
        { "red", true, new Color(255, 0, 0) },
        { "#GG0000", false, default },
        { "nonsense", false, default },
        { null, false, default },
    };

    [Theory]
    [MemberData(nameof(ColorTexts))]
    public void ParseHtmlColor_reads_hex_and_names_and_logs_what_it_cannot_read(string? text, bool ok, Color expected)
    {
        using var h = new FrameworkHost(launch: false);
        Assert.Equal(ok, ColorConst.ParseHtmlColor(text, out var color));
        Assert.Equal(expected, color);
        // The whole message must match. For null text the prefix stands alone, because joining a
        // null adds nothing.
        var error = "[ColorConst]Parse Html String Fairly: " + text;
        if (ok) Assert.DoesNotContain(error, h.Errors);
        else Assert.Contains(error, h.Errors);
    }

    [Fact]
    public void A_pool_refuses_a_second_release_wherever_the_object_sits_so_no_object_goes_to_two_users()
    {
        using var h = new FrameworkHost(launch: false);
        var pool = new ObjectPool<List<int>>();
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);
        // Here a lies beneath b in the pool, so a check against the latest release alone would
        // miss the duplicate.
        pool.Release(a);
        Assert.Single(h.Errors, e => e == "[ObjectPool]Error: Trying to destroy object that is already released to pool!");
        var handedOut = new[] { pool.Get(), pool.Get(), pool.Get() };
        Assert.Equal(3, handedOut.Distinct(ReferenceEqualityComparer.Instance).Count());
        // Two of the three lists are reused and one is new. Had a been stored twice, the count
        // would be 2 and two users would share a list.
        Assert.Equal(3, pool.CountAll);
        pool.Release(handedOut[2]);
        Assert.Single(h.Errors);
    }

    [Fact]
    public void A_reference_collector_finds_its_entries_by_key_and_type_and_an_auto_destroying_copy_goes_at_creation()
    {
        using var h = new FrameworkHost(launch: false);
        var holder = new Engine.Core.SceneObject("Holder");
        var child = new Engine.Core.SceneObject("Child", holder);
        var collector = holder.AddComponent<ReferenceCollectorMB>();
        collector.data.Add(new ReferenceCollectorData { key = "child", obj = child, type = ReferenceCollectorType.SceneObject });
        // This second entry has the same key, and the lookups below must still return the first
        // one. Asking for it as another type gives null.
        collector.data.Add(new ReferenceCollectorData { key = "child", obj = holder, index = 1 });
        Assert.Same(child, collector.Get("child"));
        Assert.Same(child, collector.Get<Engine.Core.SceneObject>("child"));
        Assert.Null(collector.Get<ReferenceCollectorMB>("child"));
        Assert.Null(collector.Get("missing"));

        collector.isAutoDestroy = true;
        var copy = Engine.Core.SceneObject.Instantiate(holder);
        // The copy takes over isAutoDestroy and empties its own list at once, leaving the
        // original's two entries alone. The component itself is gone one frame later.
        Assert.Empty(copy.GetComponent<ReferenceCollectorMB>()!.data);
        Assert.Equal(2, collector.data.Count);
        h.Frames(1);
        Assert.Null(copy.GetComponent<ReferenceCollectorMB>());

        collector.Dispose();
        // A repeated Dispose must be harmless: no error is logged and the list stays empty.
        collector.Dispose();
        Assert.Empty(collector.data);
        Assert.Null(collector.Get("child"));
        h.Frames(1);
        Assert.True(collector.IsDestroyed);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void NewId_counts_1_to_1000_then_from_0_with_the_time_to_the_second()
    {
        var savedNow = DateTimeUtil.Now;
        // With the clock frozen the time part is constant, so the counter is all that sets the ids
        // apart. Calls with and without a prefix share that counter.
        DateTimeUtil.Now = static () => new DateTime(2024, 1, 2, 3, 4, 5);
        UniqueIdUtil.ResetCounter();
        try
        {
            Assert.Equal("1_20240102030405", UniqueIdUtil.NewId());
            Assert.Equal("box2_20240102030405", UniqueIdUtil.NewId("box"));
            Assert.Equal("3_20240102030405", UniqueIdUtil.NewId(""));
            UniqueIdUtil.ResetCounter();
            // The counter runs from 1 to 1000, then 0, then 1 again. That makes 1001 different ids
            // within one second, and the 1002nd repeats the first.
            var ids = Enumerable.Range(0, 1002).Select(_ => UniqueIdUtil.NewId()).ToList();
            Assert.Equal(1001, ids.Take(1001).Distinct().Count());
            Assert.Equal("1000_20240102030405", ids[999]);
            Assert.Equal("0_20240102030405", ids[1000]);
            Assert.Equal(ids[0], ids[1001]);
        }
        finally
        {
            DateTimeUtil.Now = savedNow;
            UniqueIdUtil.ResetCounter();
        }
    }
}
