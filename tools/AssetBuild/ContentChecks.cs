/*
 * Cross-checks tables that were already read and collects the broken rules as a list instead of
 * stopping at the first. Check creates a Checker per call, whose Run goes through the tables in
 * turn and adds to the shared Problems list by way of Fail. Levels and gift games come before
 * tasks and skins, because the highest level and the map of games feed those later checks. The
 * cell readers at the end return null for a cell they cannot read, and each rule decides whether
 * that counts as zero or as an error.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace AssetBuild;

/// <summary>
/// Rules that keep the authored tables playable as a whole: every level a task asks for exists, every id a row
/// names has its row, every picture a row names is an item of its UI package, the finger threshold belongs to a
/// diamond task, and the shapes the game relies on (level order, weights, ranges) hold. Each broken rule is one
/// problem naming the table file, its row and what to change.
/// </summary>
public static class ContentChecks
{
    /// <summary>
    /// Values of the "type" column of GiftRedeem that have a rule of their own. Type 2, gold, needs
    /// no constant, as only the rules common to all tasks apply to it.
    /// </summary>
    public const int GoldExchangeType = 4;
    public const int DiamondType = 1;
    public const int LevelType = 3;

    /// <summary>Items in the task list before the gold-exchange strip on the first gift game, where the guide frames it.</summary>
    public const int GuideTaskRows = 3;

    /// <summary>Gold-exchange items in the strip of the gift window.</summary>
    public const int ExchangeSlots = 2;

    /// <summary>
    /// The picture columns of switched-on games are looked up in this package, except skinIcon,
    /// which like the skins' own pictures belongs to the common one.
    /// </summary>
    public const string GiftPackage = "G003_gift";
    public const string CommonPackage = "A000_common";

    /// <summary>
    /// The problems of the tables read from <paramref name="configDir"/>; picture names are checked against the
    /// packages of <paramref name="uiDir"/> when that folder exists.
    /// </summary>
    public static List<AssetBuildException> Check(IReadOnlyDictionary<string, JsonArray> tables, string configDir, string? uiDir)
    {
        var c = new Checker(tables, configDir, uiDir);
        c.Run();
        return c.Problems;
    }

    private sealed class Checker(IReadOnlyDictionary<string, JsonArray> tables, string configDir, string? uiDir)
    {
        public readonly List<AssetBuildException> Problems = new();
        /// <summary>
        /// Item names by package, filled on first use. A stored null means the package file was not
        /// available, so its pictures go unchecked.
        /// </summary>
        private readonly Dictionary<string, HashSet<string>?> _packages = new(StringComparer.Ordinal);

        public void Run()
        {
            // The result limits the levels that CheckTasks lets a task ask for, so this has to run
            // first.
            int maxLevel = CheckLevels();
            CheckRewardRanges("DiamondReward", ["randomDiamond", "flopReward", "flopBigReward", "extraDiamond", "diamondProgress", "timeLimitedDiamonds"]);
            CheckRewardRanges("GoldReward", ["randomGold", "flopGold", "flopBigReward"]);
            var games = CheckGames();
            CheckTasks(games, maxLevel);
            CheckSkins(games);
            CheckGlobal();
        }

        /// <summary>
        /// A missing table reads as one without rows. That is a problem for Level and Gift, while
        /// the row loops of the other checks simply have nothing to do.
        /// </summary>
        private JsonArray Rows(string table) => tables.TryGetValue(table, out var rows) ? rows : new JsonArray();

        private string FileOf(string table) => Path.Combine(configDir, table + ".json");

        /// <summary>
        /// Records the problem and returns, so the caller goes on and one row can yield several
        /// problems.
        /// </summary>
        private void Fail(string table, string message) => Problems.Add(new AssetBuildException(message, FileOf(table)));

        private static string Row(JsonObject row) => "row id " + (row["id"]?.ToJsonString() ?? "?");

        // ---- levels ----

        /// <summary>The highest level the table lets a player reach (the last row's id), or 0 when it has no rows.</summary>
        private int CheckLevels()
        {
            const string t = "Level";
            var rows = Rows(t);
            if (rows.Count == 0)
            {
                Fail(t, "the level table has no rows");
                return 0;
            }
            // Lower than any usual id, so the order rule cannot fail on the first row.
            int previous = int.MinValue;
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i] is not JsonObject row) continue;
                // A missing or unreadable id counts as 0, which the order rule then reports on any
                // row that follows a level of 0 or more.
                int id = Int(row, "id") ?? 0;
                if (i == 0 && id > 1) Fail(t, $"{Row(row)}: the first row must start at level 1 or below, so a new player has a row");
                if (id <= previous) Fail(t, $"{Row(row)}: rows must be in ascending id order (the previous row starts at level {previous})");
                previous = id;
                // An unreadable score becomes 0, which fails in either position: the last row
                // needs exactly -1 and the others need more than 0. Scores of 50, 80, -1 pass.
                int score = Int(row, "score") ?? 0;
                bool last = i == rows.Count - 1;
                if (last && score != -1) Fail(t, $"{Row(row)}: the last row must have score -1 (the level cap)");
                if (!last && score <= 0) Fail(t, $"{Row(row)}: score {score} cannot be passed; only the last row has score -1 and every other row needs a positive score");

                // The fallback of -1 lies outside 0 to 100, so a missing chance is reported as
                // well.
                int odds = Int(row, "randomRewardNumberProbability") ?? -1;
                if (odds is < 0 or > 100) Fail(t, $"{Row(row)}: randomRewardNumberProbability {odds} is not a chance from 0 to 100");
                var kinds = IntList(row, "randomRewardProbability");
                // The count is tested first, so the indexing is reached only with three weights.
                // [0, 5, 0] passes; [0, 0, 9] fails, because a skin weight alone is not enough.
                if (kinds is not { Count: 3 } || kinds.Any(w => w < 0) || kinds[0] + kinds[1] <= 0)
                    Fail(t, $"{Row(row)}: randomRewardProbability needs three weights (diamond, gold, skin), none negative, diamond or gold above 0");
                // Covers the columns card1 to card4 and their partners card1DiamondLarge to
                // card4DiamondLarge.
                for (int k = 1; k <= 4; k++)
                {
                    // One weight may be 0, as in [0, 3], but [0, 0] would leave nothing to choose.
                    var weights = IntList(row, $"card{k}");
                    if (weights is not { Count: 2 } || weights.Any(w => w < 0) || weights.Sum() <= 0)
                        Fail(t, $"{Row(row)}: card{k} needs two weights (gold, diamond), none negative, not both 0");
                    // Only JSON booleans count; a null entry or the text "true" fails.
                    if (row[$"card{k}DiamondLarge"] is not JsonArray { Count: 2 } large || large.Any(v => v?.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False)))
                        Fail(t, $"{Row(row)}: card{k}DiamondLarge needs two booleans, one per weight of card{k}");
                }
                foreach (var flop in new[] { "flopCardType", "flopCardLarge" })
                {
                    // Four entries are the minimum. Further ones are allowed, but they too must be
                    // -1, 0 or 1.
                    var rules = IntList(row, flop);
                    if (rules is null || rules.Count < 4 || rules.Any(r => r is < -1 or > 1))
                        Fail(t, $"{Row(row)}: {flop} needs a rule of -1, 0 or 1 for each of the four flips");
                }
            }
            // The last id is the highest level only because the rows are required to ascend.
            return rows[^1] is JsonObject lastRow ? Int(lastRow, "id") ?? 0 : 0;
        }

        /// <summary>
        /// Each name in ranges stands for two columns: "randomGold" is checked as
        /// randomGoldDownLimit and randomGoldUpLimit.
        /// </summary>
        private void CheckRewardRanges(string t, string[] ranges)
        {
            foreach (var node in Rows(t))
            {
                if (node is not JsonObject row) continue;
                foreach (var r in ranges)
                {
                    // Equal limits are accepted, giving a range of one value. The message for
                    // reversed limits is formatted with the invariant culture, so decimals show a
                    // point on every machine.
                    double? down = Number(row, r + "DownLimit"), up = Number(row, r + "UpLimit");
                    if (down is null || up is null) Fail(t, $"{Row(row)}: {r}DownLimit and {r}UpLimit must both be numbers");
                    else if (down > up)
                        Fail(t, string.Create(CultureInfo.InvariantCulture, $"{Row(row)}: {r}DownLimit {down} is above {r}UpLimit {up}"));
                }
            }
        }

        // ---- gift games, tasks and skins ----

        /// <summary>Game id to (switched on, order) of every "Gift" row.</summary>
        private Dictionary<int, (bool On, int Order)> CheckGames()
        {
            const string t = "Gift";
            var games = new Dictionary<int, (bool, int)>();
            foreach (var node in Rows(t))
            {
                // A row without an integer id cannot be referred to, so it is left out of the map.
                if (node is not JsonObject row || Int(row, "id") is not int id) continue;
                // Only the JSON value true switches a game on; a number or the text "true" leaves
                // it off.
                bool on = row["gameSwitch"]?.GetValueKind() == JsonValueKind.True;
                games[id] = (on, Int(row, "gameOrder") ?? 0);
                // A game that is off stays in the map, so tasks may still name it, but its
                // pictures are not checked.
                if (!on) continue;
                foreach (var column in new[] { "gameIcon", "bgMiddleRes", "currencySmallRes", "currencyBigRes" })
                    RequirePicture(t, row, column, GiftPackage, required: true);
                RequirePicture(t, row, "skinIcon", CommonPackage, required: false);
            }
            // Item1 is the on flag. An empty table ends up here too.
            if (!games.Values.Any(g => g.Item1)) Fail(t, "no gift game is switched on (gameSwitch true)");
            return games;
        }

        private void CheckTasks(Dictionary<int, (bool On, int Order)> games, int maxLevel)
        {
            const string t = "GiftRedeem";
            var tasksPerGame = new Dictionary<int, int>();
            int exchanges = 0;
            foreach (var node in Rows(t))
            {
                if (node is not JsonObject row) continue;
                // A missing type reads as 0 and is reported below. The row is then still checked
                // and counted like an ordinary task.
                int type = Int(row, "type") ?? 0;
                int game = Int(row, "gameid") ?? 0;
                if (type is < 1 or > 4) Fail(t, $"{Row(row)}: type {type} is not 1 (diamonds), 2 (gold), 3 (level) or 4 (gold exchange)");
                if (type == GoldExchangeType)
                {
                    exchanges++;
                    // Only a switched-on game is a conflict. A gameid of 0, or a missing one,
                    // passes as long as no such game has id 0.
                    if (games.TryGetValue(game, out var g) && g.On)
                        Fail(t, $"{Row(row)}: a gold-exchange row belongs to the exchange strip, yet gameid {game} is a gift game that would list it as a task; use gameid 0");
                    if ((Int(row, "requiredQuantity") ?? 0) <= 0 || (Int(row, "rewardQuantity") ?? 0) <= 0)
                        Fail(t, $"{Row(row)}: a gold exchange needs a positive requiredQuantity (gold) and rewardQuantity (diamonds)");
                    // Exchange rows are not tasks: they are left out of tasksPerGame and skip the
                    // level and ranking rules.
                    continue;
                }
                if (!games.ContainsKey(game)) Fail(t, $"{Row(row)}: gameid {game} names no row of Gift.json");
                else tasksPerGame[game] = tasksPerGame.GetValueOrDefault(game) + 1;

                // Missing values read as 0, which asks for nothing and passes both level rules.
                int held = Int(row, "requiredQuantity") ?? 0, reach = Int(row, "requireLevel") ?? 0;
                // requiredQuantity is a level only in a level task. With Level ending at 30, a
                // level task asking for 31 fails, while a diamond task asking for 500 is not
                // compared. requireLevel below is compared for every task type.
                if (type == LevelType && held > maxLevel)
                    Fail(t, $"{Row(row)}: requiredQuantity asks to hold level {held}, but Level.json ends at level {maxLevel}; add level rows or lower the level");
                if (reach > maxLevel)
                    Fail(t, $"{Row(row)}: requireLevel {reach} cannot be reached, Level.json ends at level {maxLevel}; add level rows or lower the level");
                // Equal numbers pass, so [5, 5] is a valid range; a missing column or another
                // count of numbers fails.
                foreach (var pair in new[] { "initialRanking", "randomAddPeople" })
                    if (IntList(row, pair) is not { Count: 2 } range || range[0] > range[1])
                        Fail(t, $"{Row(row)}: {pair} needs two numbers, the lower first");
            }
            if (exchanges > ExchangeSlots)
                Fail(t, $"{exchanges} gold-exchange rows (type 4), but the exchange strip has {ExchangeSlots} places; the later rows would never show");

            var on = games.Where(g => g.Value.On).ToList();
            // Games that are switched off may be without tasks.
            foreach (var (id, _) in on)
                if (tasksPerGame.GetValueOrDefault(id) == 0)
                    Fail(t, $"gift game {id} has no task; its partner-game offer needs one");
            // Min throws on an empty sequence, and CheckGames has already reported that no game is
            // on.
            if (on.Count == 0) return;
            // With orders 2, 1 and 1, both games of order 1 count as first, and each must list
            // exactly GuideTaskRows tasks.
            int first = on.Min(g => g.Value.Order);
            foreach (var (id, _) in on.Where(g => g.Value.Order == first))
                if (tasksPerGame.GetValueOrDefault(id) != GuideTaskRows)
                    Fail(t, $"gift game {id} opens the gift window (lowest gameOrder) and lists {tasksPerGame.GetValueOrDefault(id)} task(s); the gift guide frames the exchange strip after exactly {GuideTaskRows}");
        }

        private void CheckSkins(Dictionary<int, (bool On, int Order)> games)
        {
            const string t = "HeroSkin";
            // Games whose block of rows has ended. For gameIds 1, 1, 2, 1, the third row closes
            // game 1 and the fourth is reported for returning to it.
            var finished = new HashSet<int>();
            int? previous = null;
            foreach (var node in Rows(t))
            {
                if (node is not JsonObject row) continue;
                int game = Int(row, "gameId") ?? 0;
                if (!games.TryGetValue(game, out var g)) Fail(t, $"{Row(row)}: gameId {game} names no row of Gift.json");
                else if (!g.On) Fail(t, $"{Row(row)}: gameId {game} is switched off in Gift.json, so the skin window cannot show this skin");
                if (previous != game)
                {
                    if (previous is int p) finished.Add(p);
                    if (finished.Contains(game)) Fail(t, $"{Row(row)}: the skins of game {game} must be listed together");
                    // Set even after a failure, so a returning block is reported once and not on
                    // each of its rows.
                    previous = game;
                }
                if ((Int(row, "puzzleNumber") ?? 0) <= 0) Fail(t, $"{Row(row)}: puzzleNumber must be positive");
                RequirePicture(t, row, "skinRes", CommonPackage, required: true);
            }
        }

        private void CheckGlobal()
        {
            const string t = "Global";
            var statics = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
            // GetValue throws on a staticKey that is not text; ConfigBuilder.ReadTable refuses
            // such rows, and repeated keys, before the checks run.
            foreach (var node in Rows(t))
                if (node is JsonObject row && row["staticKey"]?.GetValue<string>() is { } key) statics[key] = row["staticValue"];

            // The rule applies only when the key is present; an absent setting is not a problem.
            // The same holds for SettingCode.
            if (statics.TryGetValue("fingerAppearDiamond", out var finger))
            {
                int? threshold = IntOf(finger);
                var diamondTasks = Rows("GiftRedeem").OfType<JsonObject>().Where(r => Int(r, "type") == DiamondType).Select(r => Int(r, "requiredQuantity")).ToHashSet();
                // The match must be exact: with diamond tasks of 100 and 300, a threshold of 300
                // passes and 200 fails. Null is tested first because a task without a readable
                // quantity puts a null into the set, which an unreadable threshold would otherwise
                // match.
                if (threshold is null || !diamondTasks.Contains(threshold))
                    Fail(t, $"fingerAppearDiamond {finger?.ToJsonString()} matches no diamond task's requiredQuantity ({string.Join(", ", diamondTasks.Order())}), so the finger hint never shows");
            }
            if (statics.TryGetValue("SettingCode", out var code))
            {
                // The code may be authored as text or as a number. One that starts with 0 has to
                // be text, since a JSON number cannot have a leading zero.
                var text = code?.GetValueKind() == JsonValueKind.String ? code.GetValue<string>() : code?.ToJsonString();
                if (text is null || text.Length != 6 || !text.All(char.IsAsciiDigit)) Fail(t, "SettingCode must be a code of six digits");
            }
        }

        // ---- pictures ----

        private void RequirePicture(string t, JsonObject row, string column, string package, bool required)
        {
            // A value that is not text is treated like a missing one, which is a problem only for
            // a required picture.
            var name = row[column]?.GetValueKind() == JsonValueKind.String ? row[column]!.GetValue<string>() : null;
            if (string.IsNullOrEmpty(name))
            {
                if (required) Fail(t, $"{Row(row)}: {column} names no picture");
                return;
            }
            var items = PackageItems(package);
            // Names are compared ordinally, so a difference in case counts as a missing item.
            if (items is not null && !items.Contains(name))
                Fail(t, $"{Row(row)}: {column} \"{name}\" is not an item of the UI package {package}");
        }

        /// <summary>Item names of a UI package, or null when the packages are not at hand (then pictures are not checked).</summary>
        private HashSet<string>? PackageItems(string package)
        {
            // Hits include a stored null, so each package file is looked for once and a parse
            // error is recorded once.
            if (_packages.TryGetValue(package, out var cached)) return cached;
            HashSet<string>? names = null;
            var file = uiDir is null ? null : Path.Combine(uiDir, package + ".json");
            if (file is not null && File.Exists(file))
            {
                // Created before parsing, so a package that exists but cannot be parsed, or has no
                // "items" array, gives an empty set and not null. Pictures looked up in it are
                // then reported as missing.
                names = new HashSet<string>(StringComparer.Ordinal);
                try
                {
                    if (JsonNode.Parse(File.ReadAllText(file))?["items"] is JsonArray items)
                        foreach (var item in items)
                            if (item?["name"]?.GetValueKind() == JsonValueKind.String) names.Add(item["name"]!.GetValue<string>());
                }
                catch (JsonException e)
                {
                    Problems.Add(new AssetBuildException("not valid JSON: " + e.Message, file));
                }
            }
            _packages[package] = names;
            return names;
        }

        // ---- cell readers: numbers may be authored as JSON numbers or as their text ----

        private static int? Int(JsonObject row, string column) => IntOf(row[column]);

        /// <summary>
        /// Reads a whole number from a JSON number or from text, and gives null for anything else,
        /// including a missing cell.
        /// </summary>
        private static int? IntOf(JsonNode? node)
        {
            if (node is not JsonValue v) return null;
            if (v.TryGetValue<int>(out var i)) return i;
            // Accepts whole numbers written with a fraction, so 3.0 gives 3, while 3.5 is refused.
            // The range test keeps the cast from overflowing.
            if (v.TryGetValue<double>(out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
            // Text must be a plain integer: "12" gives 12, but "3.0" gives null.
            return v.TryGetValue<string>(out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out i) ? i : null;
        }

        private static double? Number(JsonObject row, string column)
        {
            if (row[column] is not JsonValue v) return null;
            if (v.TryGetValue<double>(out var d)) return d;
            // The invariant culture makes "2.5" read the same on every machine, with the point as
            // decimal separator.
            return v.TryGetValue<string>(out var s) && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out d) ? d : null;
        }

        /// <summary>
        /// Returns the list only if every entry is a whole number; a single bad entry gives null,
        /// which callers report like a missing column. An empty array gives an empty list, which
        /// their count rules reject.
        /// </summary>
        private static List<int>? IntList(JsonObject row, string column)
        {
            if (row[column] is not JsonArray a) return null;
            var list = new List<int>(a.Count);
            foreach (var item in a)
            {
                if (IntOf(item) is not int i) return null;
                list.Add(i);
            }
            return list;
        }
    }
}
