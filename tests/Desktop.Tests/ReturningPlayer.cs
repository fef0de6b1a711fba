using System.Text;
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>
/// Seeds a data folder with the preferences of a player who finished the guides (so neither the welcome gift nor the partner-game window opens), on
/// a known board: row 3 and the second tile of row 4 are 2s, the rest alternates 4 and 8. Window tests start from
/// it so the main screen shows without the first-start pop-ups.
/// </summary>
public static class ReturningPlayer
{
    public static void Seed(string dataFolder) => Seed(dataFolder, []);

    /// <summary>The same player with further integer preferences (booleans are stored as 1 for true, 2 for false).</summary>
    public static void Seed(string dataFolder, params (string Key, int Value)[] extra) => Seed(dataFolder, null, extra);

    /// <summary>The same player who chose the interface language <paramref name="language"/> (a code of the language list).</summary>
    public static void SeedWithLanguage(string dataFolder, string language) => Seed(dataFolder, language, []);

    private static void Seed(string dataFolder, string? language, (string Key, int Value)[] extra)
    {
        var folder = Path.Combine(dataFolder, "numbermerge");
        Directory.CreateDirectory(folder);
        var lines = new StringBuilder("{\"format\":\"prefs\",\"version\":1}\n");
        int entries = 0;
        void Int(string key, int value)
        {
            lines.Append(JsonSerializer.Serialize(new { k = key, t = "i", v = value })).Append('\n');
            entries++;
        }
        Int("NewbieGuide_GameGuideStep", 1);
        Int("NewbieGuide_GiftGuideStep", 99);
        Int("NewbieGuide_CashOutGuideStep", 99);
        foreach (var (key, value) in extra) Int(key, value);
        if (language is not null)
        {
            // The UI manager keeps the chosen code as JSON text.
            lines.Append(JsonSerializer.Serialize(new { k = "UIMgr_switchLanguage", t = "s", v = JsonSerializer.Serialize(language) })).Append('\n');
            entries++;
        }
        lines.Append(JsonSerializer.Serialize(new { k = "Player_gridValueArray", t = "s", v = Board() })).Append('\n');
        entries++;
        // The store reads a file without its end mark as truncated and sets it aside.
        lines.Append(JsonSerializer.Serialize(new { end = entries })).Append('\n');
        File.WriteAllText(Path.Combine(folder, "prefs.jsonl"), lines.ToString());
    }

    /// <summary>The integer preference the program stored under <paramref name="key"/> in the data folder, null when none.</summary>
    public static int? StoredInt(string dataFolder, string key)
    {
        var file = Path.Combine(dataFolder, "numbermerge", "prefs.jsonl");
        if (!File.Exists(file)) return null;
        int? value = null;
        foreach (var line in File.ReadLines(file))
        {
            using var doc = JsonDocument.Parse(line);
            var e = doc.RootElement;
            if (e.TryGetProperty("k", out var k) && k.GetString() == key && e.TryGetProperty("v", out var v) && v.ValueKind == JsonValueKind.Number)
                value = v.GetInt32();
        }
        return value;
    }

    /// <summary>Power of the cell at column <paramref name="x"/>, row <paramref name="y"/>.</summary>
    public static int PowerAt(int x, int y) => y == 3 || (y == 4 && x == 1) ? 1 : 2 + (x + y) % 2;

    private static string Board()
    {
        var columns = new List<List<object>>();
        for (int x = 0; x < 5; x++)
        {
            var column = new List<object>();
            for (int y = 0; y < 5; y++) column.Add(new { power = PowerAt(x, y), isGift = false });
            columns.Add(column);
        }
        return JsonSerializer.Serialize(columns);
    }
}
