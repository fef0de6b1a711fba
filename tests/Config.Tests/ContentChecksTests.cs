/*
 * Runs the table build on a private copy of the authored JSON files, so that edits cannot reach
 * the originals. `Edits` holds the bad changes by case name; `BadEdits` feeds those names to the
 * theory, `Apply` rewrites the copied table and `Build` runs the checks. The last test goes
 * through the command-line entry point instead, to check the exit code and the printed lines.
 */
using System.Text.Json.Nodes;
using AssetBuild;
using TestSupport;

namespace Config.Tests;

/// <summary>
/// The build refuses tables that do not fit together: a copy of the authored tables with one bad edit fails
/// with a message naming the table file and what to change, and writes no table file.
/// </summary>
public sealed class ContentChecksTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps tests from sharing a folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "content-checks", Guid.NewGuid().ToString("N"));
    private readonly string _config;
    private readonly string _output;

    public ContentChecksTests()
    {
        _config = Path.Combine(_folder, "config");
        _output = Path.Combine(_folder, "out");
        Directory.CreateDirectory(_config);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "config"), "*.json"))
            File.Copy(file, Path.Combine(_config, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        // A file still in use must not turn a finished test into a failure; the folder is then
        // left behind.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    private static string Assets => RepoPaths.Assets();

    /// <summary>
    /// `Single` throws when the id is absent or doubled, so an edit that no longer fits the
    /// authored tables fails loudly instead of changing nothing.
    /// </summary>
    private static JsonObject RowById(JsonArray rows, int id) => rows.OfType<JsonObject>().Single(r => (int)r["id"]! == id);

    /// <summary>
    /// The nullable cast lets rows without a staticKey pass by as non-matches.
    /// </summary>
    private static JsonObject Static(JsonArray rows, string key) => rows.OfType<JsonObject>().Single(r => (string?)r["staticKey"] == key);

    /// <summary>
    /// One bad edit per case: the table it touches, the edit, and words the refusal must carry; the refusal names
    /// the edited table unless the case names the table that can no longer be played (after a "|").
    /// </summary>
    private static readonly Dictionary<string, (string Table, Action<JsonArray> Edit, string Expected)> Edits = new()
    {
        ["the level table ends at level 20"] = ("Level|GiftRedeem", rows =>
        {
            // `ToList` is needed because removing rows while enumerating the array would throw.
            foreach (var r in rows.OfType<JsonObject>().Where(r => (int)r["id"]! > 20).ToList()) rows.Remove(r);
            // A score of -1 is refused on any row before the last, so the new last row takes it.
            // The shortened table is then valid by itself, and what remains wrong is the task that
            // asks for level 25 when levels end at 20.
            rows.OfType<JsonObject>().Last()["score"] = -1;
        }, "row id 6: requireLevel 25 cannot be reached, Level.json ends at level 20"),
        ["a level task holds a level past the cap"] = ("GiftRedeem", rows => RowById(rows, 7)["requiredQuantity"] = 51,
            "row id 7: requiredQuantity asks to hold level 51, but Level.json ends at level 50"),
        ["a row before the last cannot be passed"] = ("Level", rows => RowById(rows, 4)["score"] = -1, "row id 4: score -1 cannot be passed"),
        ["level rows out of order"] = ("Level", rows => RowById(rows, 14)["id"] = 11, "row id 11: rows must be in ascending id order"),
        ["a flop rule short of four flips"] = ("Level", rows => RowById(rows, 2)["flopCardType"] = new JsonArray(1, 0), "row id 2: flopCardType needs a rule"),
        ["the finger waits for diamonds no task asks"] = ("Global", rows => Static(rows, "fingerAppearDiamond")["staticValue"] = "10000",
            "fingerAppearDiamond \"10000\" matches no diamond task"),
        ["a four-digit settings code"] = ("Global", rows => Static(rows, "SettingCode")["staticValue"] = "2580", "SettingCode must be a code of six digits"),
        ["a gold exchange in a gift game"] = ("GiftRedeem", rows => RowById(rows, 9)["gameid"] = 1,
            "row id 9: a gold-exchange row belongs to the exchange strip, yet gameid 1 is a gift game"),
        ["a third gold exchange"] = ("GiftRedeem", rows =>
        {
            // The clone is needed because a JSON node can have only one parent; adding the row
            // itself again would throw. The new id keeps the copy from being a duplicate row.
            var copy = RowById(rows, 10).DeepClone().AsObject();
            copy["id"] = 11;
            rows.Add(copy);
        }, "3 gold-exchange rows (type 4), but the exchange strip has 2 places"),
        ["a task of a game that does not exist"] = ("GiftRedeem", rows => RowById(rows, 8)["gameid"] = 9, "row id 8: gameid 9 names no row of Gift.json"),
        ["a fourth task on the game the guide opens"] = ("GiftRedeem", rows =>
        {
            // The game has three tasks, the number the guide expects, so one clone makes four.
            var copy = RowById(rows, 5).DeepClone().AsObject();
            copy["id"] = 12;
            rows.Add(copy);
        }, "lists 4 task(s); the gift guide frames the exchange strip after exactly 3"),
        ["a skin picture missing from its package"] = ("HeroSkin", rows => RowById(rows, 101)["skinRes"] = "skin_999",
            "row id 101: skinRes \"skin_999\" is not an item of the UI package A000_common"),
        ["the skins of one game apart"] = ("HeroSkin", rows =>
        {
            var moved = RowById(rows, 201);
            // The row must leave the array before it can be inserted again. At index 1 it splits
            // the run of game 1's skins.
            rows.Remove(moved);
            rows.Insert(1, moved);
        }, "the skins of game 1 must be listed together"),
        ["a reward range upside down"] = ("DiamondReward", rows => RowById(rows, 1)["randomDiamondDownLimit"] = 2,
            "row id 1: randomDiamondDownLimit 2 is above randomDiamondUpLimit 1.5"),
    };

    /// <summary>
    /// Passes only the names, so the test output shows readable cases and the delegates stay in the
    /// dictionary.
    /// </summary>
    public static TheoryData<string> BadEdits => new(Edits.Keys);

    /// <summary>
    /// Edits the table before the "|", or the only one named. It reads the current file each time,
    /// so several calls add up.
    /// </summary>
    private void Apply(string name)
    {
        var (tables, edit, _) = Edits[name];
        var file = Path.Combine(_config, tables.Split('|')[0] + ".json");
        var rows = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        edit(rows);
        File.WriteAllText(file, rows.ToJsonString());
    }

    /// <summary>
    /// The tables come from the edited copy, but the ui folder is read straight from the authored
    /// assets.
    /// </summary>
    private ConfigBuilder.Result Build() => new ConfigBuilder("K0K1K2K3K4K5K6K7", "I0P1F7G6J3U2Y4J3").Build(_config, _output, Path.Combine(Assets, "ui"));

    /// <summary>
    /// The baseline for the theory below: if the unedited tables failed, a refusal after an edit
    /// would prove little.
    /// </summary>
    [Fact]
    public void The_authored_tables_pass_every_rule()
    {
        var result = Build();
        Assert.True(File.Exists(result.ClientFile));
    }

    [Theory]
    [MemberData(nameof(BadEdits))]
    public void A_bad_edit_fails_the_build_naming_its_table_and_writes_no_table(string name)
    {
        Apply(name);
        var e = Assert.Throws<AssetBuildException>(Build);
        var (tables, _, expected) = Edits[name];
        // `[^1]` takes the last name: "Level|GiftRedeem" edits Level.json but expects the problem
        // under GiftRedeem.json, while plain "Global" uses one file for both.
        var reported = Path.Combine(_config, tables.Split('|')[^1] + ".json");
        Assert.Contains(e.Problems, p => p.File == reported && p.Message.Contains(expected, StringComparison.Ordinal));
        // The folder itself must be absent, so the checks have to finish before any output is
        // created.
        Assert.False(Directory.Exists(Path.Combine(_output, ConfigBuilder.ConfigFolder)), "no table file is written");
    }

    [Fact]
    public void The_build_tool_reports_each_problem_on_a_line_of_its_own_and_fails()
    {
        // Two edits give at least three problems: the cap at level 20 breaks both task row 6,
        // which needs level 25, and row 7, which needs 22. This shows that the build gathers
        // problems across tables instead of stopping at the first.
        Apply("the level table ends at level 20");
        Apply("the finger waits for diamonds no task asks");
        var assets = Path.Combine(_folder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "settings"));
        File.Copy(Path.Combine(Assets, "settings", "deployment.json"), Path.Combine(assets, "settings", "deployment.json"));
        // Moves the tables to where the tool looks for them. Both `Apply` calls must come earlier,
        // since they write to the old place.
        Directory.Move(_config, Path.Combine(assets, "config"));

        var error = new StringWriter();
        var console = Console.Error;
        // The error writer belongs to the whole process, so the `finally` block restores it even
        // when `Main` throws.
        Console.SetError(error);
        int code;
        try
        {
            code = AssetBuild.Program.Main([assets, _output]);
        }
        finally
        {
            Console.SetError(console);
        }

        Assert.Equal(1, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // File, "error", code and message follow the form that MSBuild recognises as an error
        // line.
        var tasks = Path.Combine(assets, "config", "GiftRedeem.json") + ": error AB001: ";
        Assert.Contains(lines, l => l.StartsWith(tasks + "row id 6: requireLevel 25", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith(tasks + "row id 7: requireLevel 22", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith(Path.Combine(assets, "config", "Global.json") + ": error AB001: fingerAppearDiamond", StringComparison.Ordinal));
    }
}
