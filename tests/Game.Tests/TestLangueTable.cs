/*
 * Holds language rows in memory, each a dictionary from column name to text, so that a test can
 * supply a lookup table in code. Rows are added through chained Row calls. Lookups by number or by
 * string key both end in Cell, which counts the read, takes the first matching row and logs an
 * error when there is no text. The string getters wrap the node getters and turn a missing cell
 * into an empty string.
 */
using System.Text.Json.Nodes;
using OrbitCore;

namespace Game.Tests;

/// <summary>A language table held in memory: rows of named cells in column order; counts the cell reads.</summary>
public sealed class TestLangueTable : BaseVOModel
{
    private readonly List<string> _columns;
    private readonly List<Dictionary<string, string?>> _rows = new();

    public TestLangueTable(params string[] columns) => _columns = columns.ToList();

    public int Reads { get; private set; }

    /// <summary>Adds a row: id, key, then one text per column after the first two.</summary>
    public TestLangueTable Row(int id, string key, params string?[] texts)
    {
        // The id is kept as culture-independent text because the lookup by number compares
        // strings.
        var row = new Dictionary<string, string?> { ["id"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture), ["key"] = key };
        // Texts fill the columns from the third on. With columns id, key, en and texts "a", "b",
        // only en = "a" is stored; a column without a text stays absent from the row.
        for (int i = 0; i < texts.Length && i + 2 < _columns.Count; i++) row[_columns[i + 2]] = texts[i];
        _rows.Add(row);
        return this;
    }

    public override string DescName => "test";
    public override string FileName => "Local";
    public override string VOName => "Langue";
    public override IdentifyType IdentifyType => IdentifyType.Local;
    public override List<string> HeadFields => _columns;
    public override bool HasStringKey => true;
    public override bool HasStaticField => false;
    public override void Init() { }
    public override void Unload() { }
    public override void Dispose() { }
    public override IdentifyType GetIdentifyType() => IdentifyType;
    public override bool IsLocal() => true;
    public override int GetCount() => _rows.Count;
    public override bool HasStaticKey(string staticKey) => false;
    public override JsonNode? GetStaticValue(string staticKey) => null;
    public override List<string>? GetFieldNames() => _rows.Count == 0 ? new List<string>() : _columns;

    public override JsonNode? GetValueByFieldKey(int id, string fieldKey) =>
        Cell(r => r["id"] == id.ToString(System.Globalization.CultureInfo.InvariantCulture), id.ToString(System.Globalization.CultureInfo.InvariantCulture), fieldKey);

    public override JsonNode? GetValueByFieldKey(string key, string fieldKey) => Cell(r => r["key"] == key, key, fieldKey);

    public override string GetStringByFieldKey(int id, string fieldKey) => GetValueByFieldKey(id, fieldKey)?.GetValue<string>() ?? "";

    public override string GetStringByFieldKey(string key, string fieldKey) => GetValueByFieldKey(key, fieldKey)?.GetValue<string>() ?? "";

    private JsonNode? Cell(Func<Dictionary<string, string?>, bool> match, string which, string fieldKey)
    {
        // Counted before the search, so a failed lookup counts as a read too.
        Reads++;
        var row = _rows.FirstOrDefault(match);
        // A null text is treated like a missing column: it is logged and null is returned.
        if (row is not null && row.TryGetValue(fieldKey, out var text) && text is not null) return JsonValue.Create(text);
        LogUtil.LogErrorFormat("[VOModel]GetValueByFieldKey Error: {0} Without this key: {1} fieldKey: {2}", VOName, which, fieldKey);
        return null;
    }
}
