using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace AssetBuild;

/// <summary>
/// Builds the configuration tables: reads one JSON file of rows per table from the config source folder, checks
/// that they fit together (<see cref="ContentChecks"/>) and writes the enciphered built-in files "Data/Config/Local_&lt;stamp&gt;" and "Data/Config/Client_&lt;stamp&gt;", plus the
/// stamp itself as "Data/Config/ConfigVOVersion". The stamp is the export's identifier (<see cref="ExportStamp"/>),
/// which the game reads back as its configuration version. Files are rewritten only when their content changes;
/// files of other stamps are removed.
/// The stamp file is touched on every build, so it serves as the output of an incremental build step.
/// </summary>
public sealed partial class ConfigBuilder
{
    public const string ConfigFolder = "Data/Config";
    public const string TableExtension = ".bytes";
    public const string StampFileName = "ConfigVOVersion.txt";

    /// <summary>The configuration version identifier of this table export (32 hexadecimal digits).</summary>
    public const string ExportStamp = "168c13579db55884f394a7d16b0a074e";

    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly TableCipher _cipher;

    public ConfigBuilder(string aesKey, string aesIv)
    {
        _cipher = new TableCipher(aesKey, aesIv);
    }

    /// <summary>What a build produced.</summary>
    public sealed record Result(string Stamp, int LocalTables, int ClientTables, int Written, string LocalFile, string ClientFile);

    /// <summary>
    /// Reads, checks and writes the tables. The pictures the tables name are looked up in the UI packages of
    /// <paramref name="uiSourceDir"/>, by default the "ui" folder beside the config folder (skipped when absent).
    /// </summary>
    public Result Build(string configSourceDir, string outputDir, string? uiSourceDir = null)
    {
        if (!Directory.Exists(configSourceDir)) throw new AssetBuildException("configuration source folder not found", configSourceDir);
        var known = ConfigTableCatalog.Tables.Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(configSourceDir, "*.json"))
            if (!known.Contains(Path.GetFileNameWithoutExtension(file)))
                throw new AssetBuildException("not a configuration table of the catalogue", file);

        var local = new JsonObject();
        var client = new JsonObject();
        var tables = new Dictionary<string, JsonArray>(StringComparer.Ordinal);
        foreach (var (name, isLocal) in ConfigTableCatalog.Tables)
            (isLocal ? local : client)[name] = tables[name] = ReadTable(Path.Combine(configSourceDir, name + ".json"), name);
        var problems = ContentChecks.Check(tables, configSourceDir, uiSourceDir ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(configSourceDir))!, "ui"));
        if (problems.Count > 0) throw new AssetBuildException(problems);

        var localJson = new JsonObject { ["value"] = local }.ToJsonString(WriteOptions);
        var clientJson = new JsonObject { ["value"] = client }.ToJsonString(WriteOptions);
        var stamp = ExportStamp;

        var folder = Path.Combine(outputDir, ConfigFolder);
        Directory.CreateDirectory(folder);
        var localFile = Path.Combine(folder, "Local_" + stamp + TableExtension);
        var clientFile = Path.Combine(folder, "Client_" + stamp + TableExtension);
        int written = 0;
        written += WriteIfChanged(localFile, _cipher.Encrypt(localJson));
        written += WriteIfChanged(clientFile, _cipher.Encrypt(clientJson));
        var stampFile = Path.Combine(folder, StampFileName);
        written += WriteIfChanged(stampFile, stamp);
        File.SetLastWriteTimeUtc(stampFile, DateTime.UtcNow);
        RemoveStale(folder, stamp);
        return new Result(stamp, local.Count, client.Count, written, localFile, clientFile);
    }

    private static JsonArray ReadTable(string file, string name)
    {
        if (!File.Exists(file)) throw new AssetBuildException($"table {name} has no source file", file);
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(File.ReadAllText(file), documentOptions: ReadOptions);
        }
        catch (JsonException e)
        {
            throw new AssetBuildException("not valid JSON: " + e.Message, file);
        }
        if (node is not JsonArray rows) throw new AssetBuildException("a table file must hold a JSON array of rows", file);

        var ids = new HashSet<int>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        bool keyed = ConfigTableCatalog.KeyedTables.Contains(name);
        bool statics = ConfigTableCatalog.StaticTables.Contains(name);
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JsonObject row) throw new AssetBuildException($"row {i} is not a JSON object", file);
            if (row["id"] is not JsonValue idValue || !idValue.TryGetValue<int>(out var id))
                throw new AssetBuildException($"row {i} has no integer \"id\"", file);
            if (!ids.Add(id)) throw new AssetBuildException($"row {i} repeats id {id}", file);
            if (keyed) RequireUniqueText(row, "key", keys, i, file);
            if (statics)
            {
                RequireUniqueText(row, "staticKey", keys, i, file);
                if (!row.ContainsKey("staticValue")) throw new AssetBuildException($"row {i} has no \"staticValue\"", file);
            }
        }
        return rows;
    }

    private static void RequireUniqueText(JsonObject row, string column, HashSet<string> seen, int i, string file)
    {
        if (row[column] is not JsonValue v || !v.TryGetValue<string>(out var text) || text.Length == 0)
            throw new AssetBuildException($"row {i} has no text \"{column}\"", file);
        if (!seen.Add(text)) throw new AssetBuildException($"row {i} repeats {column} \"{text}\"", file);
    }

    private static int WriteIfChanged(string path, string content)
    {
        if (File.Exists(path) && File.ReadAllText(path) == content) return 0;
        var temp = path + ".tmp";
        File.WriteAllText(temp, content, new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
        return 1;
    }

    private static void RemoveStale(string folder, string stamp)
    {
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var m = TableFilePattern().Match(Path.GetFileName(file));
            if (m.Success && m.Groups[1].Value != stamp) File.Delete(file);
        }
    }

    [GeneratedRegex(@"^(?:Local|Client)_([0-9a-fA-F]{32})\.bytes$")]
    private static partial Regex TableFilePattern();
}
