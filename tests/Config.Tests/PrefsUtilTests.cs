/*
 * Checks how `PrefsUtil` maps booleans, doubles and objects onto the plain integers and texts of
 * `Prefs`. Most tests write through one of the two and read through the other, so they pin the
 * stored form and not just a round trip. The host supplies the engine and the captured error log.
 */
using System.Globalization;
using Engine.Prefs;
using OrbitCore;
using ProjectApp.Data;

namespace Config.Tests;

public sealed class PrefsUtilTests : IDisposable
{
    private readonly ConfigTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(0, true, false)]
    [InlineData(7, true, false)]
    public void GetBool_reads_one_as_true_and_every_other_integer_as_false(int? stored, bool defaultValue, bool expected)
    {
        // A null case stores nothing, so the default decides. Once a value exists the default no
        // longer counts: 7 with default true still gives false.
        if (stored is int v) Prefs.SetInt("k", v);
        Assert.Equal(expected, PrefsUtil.GetBool("k", defaultValue));
    }

    /// <summary>
    /// False is stored as 2, so the key stays present. The -1 default would show up if it had been
    /// deleted.
    /// </summary>
    [Fact]
    public void SetBool_stores_one_and_two_and_never_deletes()
    {
        PrefsUtil.SetBool("k", false);
        Assert.True(PrefsUtil.HasKey("k"));
        Assert.Equal(2, Prefs.GetInt("k", -1));
        PrefsUtil.SetBool("k", true);
        Assert.Equal(1, Prefs.GetInt("k", -1));
    }

    /// <summary>
    /// Fifteen digits turn 0.1 + 0.2, which is 0.30000000000000004, into "0.3", so reading back
    /// gives the rounded value.
    /// </summary>
    [Theory]
    [InlineData(1.5, "1.5")]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(-2.25, "-2.25")]
    [InlineData(1e20, "1E+20")]
    [InlineData(1234567.875, "1234567.875")]
    public void SetDouble_writes_invariant_text_with_15_digits_under_any_culture(double value, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so code that followed the current culture would store
            // "1,5" and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            PrefsUtil.SetDouble("d", value);
            Assert.Equal(text, Prefs.GetString("d", "?"));
            Assert.Equal(double.Parse(text, CultureInfo.InvariantCulture), PrefsUtil.GetDouble("d", -1));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// "1,5" must not be taken as 15 through a thousands separator. Absent and empty text give the
    /// default silently, other unreadable text also logs, and the stored text stays.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("1,5", true)]
    [InlineData("abc", true)]
    public void GetDouble_gives_the_default_for_absent_empty_or_unreadable_text(string? stored, bool logged)
    {
        if (stored is not null) Prefs.SetString("d", stored);
        Assert.Equal(4.5, PrefsUtil.GetDouble("d", 4.5));
        Assert.Equal(logged ? 1 : 0, _host.CountErrors("[PrefsUtil] GetDouble"));
        Assert.Equal(stored is not null, PrefsUtil.HasKey("d"));
    }

    [Fact]
    public void Absent_text_reads_empty_and_absent_object_reads_null()
    {
        Assert.Equal("", PrefsUtil.GetString("none"));
        Assert.Null(PrefsUtil.GetObject<List<int>>("none"));
        Prefs.SetString("empty", "");
        Assert.Null(PrefsUtil.GetJson<List<int>>("empty"));
    }

    [Fact]
    public void Objects_round_trip_as_compact_json()
    {
        var list = new List<string> { "a", "b c", "中文" };
        PrefsUtil.SetObject("list", list);
        var text = Prefs.GetString("list", "");
        // No item contains a line break or a double space, so finding either would mean indented
        // output.
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain("  ", text);
        Assert.Equal(list, PrefsUtil.GetObject<List<string>>("list"));

        PrefsUtil.SetObject("lang", "zh_CN");
        // A plain string is stored as JSON too, with its quotes.
        Assert.Equal("\"zh_CN\"", Prefs.GetString("lang", ""));
        Assert.Equal("zh_CN", PrefsUtil.GetJson<string>("lang"));
    }

    [Fact]
    public void The_board_grid_is_stored_as_columns_of_cells()
    {
        var grid = new GridValueData[5, 5];
        // Power follows x, so the first two stored cells both having power 1 proves that the outer
        // array runs over x. With rows outermost, the second cell would have power 2.
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++) grid[x, y] = new GridValueData(x + 1, y == 4);
        PrefsUtil.SetObject("Player_gridValueArray", grid);

        var text = Prefs.GetString("Player_gridValueArray", "");
        Assert.StartsWith("[[{\"power\":1,\"isGift\":false},{\"power\":1,\"isGift\":false}", text);
        var back = PrefsUtil.GetObject<GridValueData[,]>("Player_gridValueArray");
        Assert.NotNull(back);
        Assert.Equal(grid, back);
    }

    /// <summary>
    /// The cases are text that is not JSON, an object instead of an array, and columns of unequal
    /// length, which cannot fill a rectangular grid. The text is kept, so a failed read does not
    /// destroy saved data.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"a\":1}")]
    [InlineData("[[{\"power\":1}],[]]")]
    public void GetObject_on_unreadable_text_gives_the_default_keeps_the_text_and_logs(string stored)
    {
        Prefs.SetString("Player_gridValueArray", stored);
        Assert.Null(PrefsUtil.GetObject<GridValueData[,]>("Player_gridValueArray"));
        Assert.Equal(1, _host.CountErrors("[PrefsUtil] GetObject"));
        Assert.Equal(stored, Prefs.GetString("Player_gridValueArray", ""));
    }

    /// <summary>
    /// Deleting an absent key must leave the log free of errors.
    /// </summary>
    [Fact]
    public void DeleteKey_removes_one_key_and_ignores_an_absent_one()
    {
        PrefsUtil.SetInt("a", 1);
        PrefsUtil.SetInt("b", 2);
        PrefsUtil.DeleteKey("a");
        PrefsUtil.DeleteKey("absent");
        Assert.False(PrefsUtil.HasKey("a"));
        Assert.Equal(2, PrefsUtil.GetInt("b", 0));
        Assert.Empty(_host.Errors);
    }
}
