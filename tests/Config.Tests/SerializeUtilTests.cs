/*
 * Checks how SerializeUtil writes objects as JSON, reads them back, and splits configuration files
 * into tables. The writing tests compare exact text, so field order, spacing and date format are
 * all part of the contract. The reading tests separate three outcomes: a value, a null for blank
 * or wrongly shaped input, and an exception for broken text. A new ConfigTestHost is made for each
 * test case, because xUnit builds a new instance of the class every time, and its error counts
 * show which reader logged.
 */
using System.Text.Json;
using OrbitCore;

namespace Config.Tests;

public sealed class SerializeUtilTests : IDisposable
{
    private readonly ConfigTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Its data sits in public fields, which System.Text.Json skips by default, so the tests also
    /// prove that fields are included. Declaration order is the order in the expected text.
    /// </summary>
    public sealed class Sample
    {
        public string? name;
        public int count;
        public DateTime when;
        public List<int> values = new();
    }

    [Fact]
    public void Records_are_written_compact_with_fields_and_nulls()
    {
        var text = SerializeUtil.ToJson(new Sample { count = 2, values = { 1, 2 }, when = new DateTime(2021, 3, 2, 9, 0, 0) });
        Assert.Equal("{\"name\":null,\"count\":2,\"when\":\"2021/03/02 09:00:00\",\"values\":[1,2]}", text);
        Assert.Equal(text, SerializeUtil.ToJsonString(new Sample { count = 2, values = { 1, 2 }, when = new DateTime(2021, 3, 2, 9, 0, 0) }));
    }

    [Theory]
    [InlineData(13, 5, "2021/03/02 13:05:00")]
    [InlineData(0, 30, "2021/03/02 00:30:00")]
    [InlineData(23, 59, "2021/03/02 23:59:00")]
    public void Dates_use_24_hour_hours_and_round_trip(int hour, int minute, string expected)
    {
        var sample = new Sample { when = new DateTime(2021, 3, 2, hour, minute, 0) };
        var text = SerializeUtil.ToJson(sample);
        Assert.Contains("\"" + expected + "\"", text);
        Assert.Equal(sample.when, SerializeUtil.FromJson<Sample>(text)!.when);
    }

    /// <summary>
    /// The middle case counts milliseconds from 1970: 1614690300000 is 13:05 UTC on 2 March 2021,
    /// so the expected hour is the UTC one. The first case shows that a 01 hour stays 1 and is not
    /// taken as afternoon.
    /// </summary>
    [Theory]
    [InlineData("2021/03/02 01:05:00", 1)]
    [InlineData("/Date(1614690300000)/", 13)]
    [InlineData("2021-03-02T13:05:00", 13)]
    public void Dates_written_in_older_forms_still_read(string text, int hour)
    {
        var read = SerializeUtil.FromJson<Sample>("{\"when\":\"" + text + "\"}")!;
        Assert.Equal(new DateTime(2021, 3, 2, hour, 5, 0), read.when);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Empty_text_reads_as_null(string text)
    {
        Assert.Null(SerializeUtil.FromJson<Sample>(text));
        Assert.Null(SerializeUtil.FromJson(text, typeof(List<int>)));
    }

    [Fact]
    public void Malformed_text_fails_with_the_json_error()
    {
        Assert.ThrowsAny<JsonException>(() => SerializeUtil.FromJson<Sample>("{\"count\":"));
        Assert.ThrowsAny<JsonException>(() => SerializeUtil.ParseJObject("[1]"));
    }

    [Fact]
    public void ToJObject_builds_objects_only()
    {
        var o = SerializeUtil.ToJObject(new Sample { count = 3 });
        Assert.Equal(3, (int)o!["count"]!);
        Assert.Null(SerializeUtil.ToJObject(new List<int> { 1 }));
        Assert.Null(SerializeUtil.FromObject(null));
    }

    /// <summary>
    /// Columns are the text, the keys ToDicLocal returns, the keys ToDicClient returns, and which
    /// readers log a null result. With a "value" wrapper the local reader gives the names inside it
    /// (Level), while the client reader gives the top-level names (value, version).
    /// </summary>
    public static TheoryData<string, string[]?, string[]?, string?> FileShapes => new()
    {
        { "{\"value\":{\"Level\":[]},\"version\":\"1\"}", new[] { "Level" }, new[] { "value", "version" }, null },
        { "{\"Level\":[]}", null, null, "both" },
        { "{}", null, null, "both" },
        { "{\"version\":\"2\",\"Level\":[{\"id\":1}]}", null, new[] { "version", "Level" }, "local" },
    };

    [Theory]
    [MemberData(nameof(FileShapes))]
    public void The_two_file_readers_take_their_own_shape(string text, string[]? local, string[]? client, string? nullLogged)
    {
        // A null dictionary passes through ?. as null and matches a null expectation; otherwise
        // the keys must also come in file order.
        Assert.Equal(local, SerializeUtil.ToDicLocal(text)?.Keys.ToArray());
        Assert.Equal(client, SerializeUtil.ToDicClient(text)?.Keys.ToArray());
        Assert.Equal(nullLogged is "local" or "both" ? 1 : 0, _host.CountErrors("[SerializeUtil] ToDicLocal is null."));
        Assert.Equal(nullLogged is "both" ? 1 : 0, _host.CountErrors("[SerializeUtil] ToDicClient is null."));
    }

    /// <summary>
    /// These throw, whereas an object without "value" only gives null and a log line. The last case
    /// repeats a table name, which must fail rather than let one copy win.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"value\":[1,2]}")]
    [InlineData("[]")]
    [InlineData("{\"value\":{\"Level\":[],\"Level\":[{\"id\":1}]}}")]
    public void ToDicLocal_fails_on_text_that_is_not_a_table_object(string text)
        => Assert.ThrowsAny<Exception>(() => SerializeUtil.ToDicLocal(text));
}
