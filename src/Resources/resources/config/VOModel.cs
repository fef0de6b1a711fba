/*
 * Loads one configuration table and answers lookups on its rows. Init creates a JsonConfigParser,
 * which calls back into OnConfigParsed before its constructor returns; that fetches the typed
 * rows, builds the indexes, runs the subclass hooks and then tells ConfigMgr that the table has
 * loaded. A failure leaves Init as an exception, so the table is not counted and its phase stays
 * incomplete. Until a load succeeds, and again after Dispose, the row list is empty and lookups
 * report a miss.
 */
using System.Text.Json.Nodes;

namespace OrbitCore;

/// <summary>
/// A configuration table of rows <typeparamref name="TVO"/>: the rows in file order and their indexes by id,
/// key, static key and position; optionally every row as a field dictionary for lookups by column name.
/// One instance per table class (<see cref="Instance"/>).
/// </summary>
public abstract class VOModel<TSelf, TVO> : BaseVOModel
    where TSelf : VOModel<TSelf, TVO>, new()
    where TVO : BaseVO, new()
{
    /// <summary>The built-in file path the table was asked to load from.</summary>
    protected string? assetPath;
    private List<TVO> voList = new();
    private Dictionary<int, TVO> voById = new();
    /// <summary>
    /// Null when HasStringKey is false, just as voByStaticKey is null when HasStaticField is false;
    /// lookups then take the logged miss path.
    /// </summary>
    private Dictionary<string, TVO>? voByKey;
    private Dictionary<string, TVO>? voByStaticKey;
    private Dictionary<int, Dictionary<string, JsonNode?>>? fieldsById;
    private Dictionary<string, Dictionary<string, JsonNode?>>? fieldsByKey;
    /// <summary>
    /// Stays null unless IsUseFieldKeyObjDict is set, so callers of GetFieldNames must handle null.
    /// </summary>
    private List<string>? fieldNames;

    /// <summary>The current <see cref="RunScope"/>'s table model, created on first use.</summary>
    public static TSelf Instance => RunSlot<TSelf>.Get() ?? Create();

    private static TSelf Create()
    {
        var made = new TSelf();
        RunSlot<TSelf>.Set(made);
        return made;
    }

    /// <summary>A new empty row bound to this table.</summary>
    public abstract TVO MakeVO();

    /// <summary>Fills the table's typed statics after loading; key-value tables override it.</summary>
    public virtual void InitVOStaticField()
    {
    }

    /// <summary>
    /// Runs after the indexes and statics are filled but before the table is counted as loaded; an
    /// exception here fails the table.
    /// </summary>
    public virtual void OnAfterLoad()
    {
    }

    public virtual void OnBeforeDispose()
    {
    }

    public override void Init()
    {
        // The path contains AppConst.ConfigInternalVersion as it stands now, so that version must
        // be set before Init. For a client table the parser may read a downloaded file instead,
        // yet assetPath keeps the built-in path, which is the one Unload releases.
        assetPath = JsonConfigParser.BuiltInPath(IsLocal());
        _ = new JsonConfigParser(assetPath, VOName, IsLocal(), OnConfigParsed);
    }

    private void OnConfigParsed(JsonConfigParser parser)
    {
        var rows = parser.GetVOList<TVO>();
        List<Dictionary<string, JsonNode?>>? fieldRows = null;
        // Reads the same cached JSON rows a second time, now as column dictionaries, because TVO
        // cannot be searched by column name.
        if (IsUseFieldKeyObjDict) fieldRows = parser.GetVOList<Dictionary<string, JsonNode?>>();
        try
        {
            LoadRows(rows, fieldRows);
        }
        catch (Exception e) when (e is not ConfigLoadException)
        {
            parser.OnSerializeError(e);
            throw new ConfigLoadException(VOName, e);
        }
        // Kept outside the try because the last table of a phase completes the whole phase inside
        // this call, and an error there must not be reported as a serialisation error of this
        // table.
        ConfigMgr.Instance.OnConfigLoaded(IsLocal());
    }

    /// <summary>Builds the indexes and field dictionaries from parsed rows and fills the statics.</summary>
    private void LoadRows(List<TVO> rows, List<Dictionary<string, JsonNode?>>? fieldRows)
    {
        // Indexes come first because InitVOStaticField may read rows through HasStaticKey and
        // GetStaticValue, which need voByStaticKey.
        BuildIndexes(rows);
        if (IsUseFieldKeyObjDict) BuildFieldDictionaries(fieldRows ?? new());
        InitVOStaticField();
        OnAfterLoad();
    }

    /// <summary>
    /// Fills local dictionaries and assigns the fields at the end, so a null row throws while the
    /// previous indexes are still whole. On duplicate ids or keys the later row wins in the
    /// dictionary, but the list keeps both: ids 5, 7, 5 give GetCount 3, and GetVO(5) returns the
    /// row at index 2.
    /// </summary>
    private void BuildIndexes(List<TVO> rows)
    {
        var byId = new Dictionary<int, TVO>(rows.Count);
        var byKey = HasStringKey ? new Dictionary<string, TVO>(rows.Count, StringComparer.Ordinal) : null;
        var byStatic = HasStaticField ? new Dictionary<string, TVO>(rows.Count, StringComparer.Ordinal) : null;
        for (int p = 0; p < rows.Count; p++)
        {
            var vo = rows[p] ?? throw new System.Text.Json.JsonException($"Row {p} of {VOName} is null.");
            vo.SeVOModel(this);
            vo.index = p;
            byId[vo.id] = vo;
            if (byKey is not null && vo.key is not null) byKey[vo.key] = vo;
            if (byStatic is not null && vo.staticKey is not null) byStatic[vo.staticKey] = vo;
        }
        voList = rows;
        voById = byId;
        voByKey = byKey;
        voByStaticKey = byStatic;
    }

    /// <summary>
    /// Null rows are skipped here, and a row without an id can still be found by its text key. An
    /// id that is not an integer makes GetValue throw, which fails the table.
    /// </summary>
    private void BuildFieldDictionaries(List<Dictionary<string, JsonNode?>> rows)
    {
        var byId = new Dictionary<int, Dictionary<string, JsonNode?>>(rows.Count);
        var byKey = new Dictionary<string, Dictionary<string, JsonNode?>>(rows.Count, StringComparer.Ordinal);
        Dictionary<string, JsonNode?>? widest = null;
        foreach (var row in rows)
        {
            if (row is null) continue;
            if (row.TryGetValue("id", out var id) && id is not null)
            {
                byId[id.GetValue<int>()] = row;
                // Rows may omit columns, so the row with the most columns supplies the field
                // names; on a tie the earlier one stays. With 3, 5 and 5 columns, the second row
                // is used.
                if (widest is null || row.Count > widest.Count) widest = row;
            }
            if (row.TryGetValue("key", out var key) && key is JsonValue kv && kv.TryGetValue<string>(out var text))
                byKey[text] = row;
        }
        fieldsById = byId;
        fieldsByKey = byKey;
        fieldNames = widest is null ? new List<string>() : new List<string>(widest.Keys);
    }

    // ---- lookups ----

    public TVO? GetVO(int id)
    {
        if (voById.TryGetValue(id, out var vo)) return vo;
        LogUtil.LogErrorFormat("[VOModel]GetVO Error: {0} Without this id: {1}", VOName, id);
        return null;
    }

    public TVO? GetVOById(int id) => GetVO(id);

    public TVO? GetVOByIndex(int index)
    {
        if (index >= 0 && index < voList.Count) return voList[index];
        LogUtil.LogErrorFormat("[VOModel]GetVOByIndex Error: {0} Without this index: {1}", VOName, index);
        return null;
    }

    public TVO? GetVOByStaticKey(string staticKey)
    {
        if (voByStaticKey is not null && staticKey is not null && voByStaticKey.TryGetValue(staticKey, out var vo)) return vo;
        LogUtil.LogErrorFormat("[VOModel]GetVOByStaticKey Error: {0} Without this staticKey: {1}", VOName, staticKey);
        return null;
    }

    /// <summary>The row with the given text key, or null (logged).</summary>
    public TVO? GetVOByKey(string key)
    {
        if (voByKey is not null && key is not null && voByKey.TryGetValue(key, out var vo)) return vo;
        LogUtil.LogErrorFormat("[VOModel]GetVOByKey Error: {0} Without this key: {1}", VOName, key);
        return null;
    }

    public override JsonNode? GetStaticValue(string staticKey)
    {
        if (voByStaticKey is not null && staticKey is not null && voByStaticKey.TryGetValue(staticKey, out var vo)) return vo.staticValue;
        LogUtil.LogErrorFormat("[VOModel]GetStaticValue Error: {0} Without this staticKey: {1}", VOName, staticKey);
        return null;
    }

    /// <summary>
    /// Tests without logging, so callers such as StaticValueUtil can keep their current value when
    /// a key is absent.
    /// </summary>
    public override bool HasStaticKey(string staticKey)
        => voByStaticKey is not null && staticKey is not null && voByStaticKey.ContainsKey(staticKey);

    public override JsonNode? GetValueByFieldKey(int id, string fieldKey)
    {
        // A column that is present but null returns null without a log entry; a missing row or
        // column returns null and is logged.
        if (fieldsById is not null && fieldsById.TryGetValue(id, out var row) && fieldKey is not null
            && row.TryGetValue(fieldKey, out var value))
            return value;
        LogUtil.LogErrorFormat("[VOModel]GetValueByFieldKey Error: {0} Without this key: {1} fieldKey: {2}", VOName, id, fieldKey);
        return null;
    }

    public override JsonNode? GetValueByFieldKey(string key, string fieldKey)
    {
        if (fieldsByKey is not null && key is not null && fieldsByKey.TryGetValue(key, out var row) && fieldKey is not null
            && row.TryGetValue(fieldKey, out var value))
            return value;
        LogUtil.LogErrorFormat("[VOModel]GetValueByFieldKey Error: {0} Without this key: {1} fieldKey: {2}", VOName, key, fieldKey);
        return null;
    }

    /// <summary>
    /// A miss is logged by GetValueByFieldKey and comes back as "", the same result as a null cell.
    /// </summary>
    public override string GetStringByFieldKey(int id, string fieldKey) => NodeText(GetValueByFieldKey(id, fieldKey));

    public override string GetStringByFieldKey(string key, string fieldKey) => NodeText(GetValueByFieldKey(key, fieldKey));

    /// <summary>A cell as text: a JSON text gives its content, any other value its JSON text, null gives "".</summary>
    private static string NodeText(JsonNode? node)
    {
        if (node is null) return "";
        // Text is returned without its JSON quotes; the number 12 becomes "12" and a boolean
        // becomes "true", unlike StaticValueUtil.ToText, which gives "True".
        if (node is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        return node.ToJsonString();
    }

    /// <summary>The rows in file order (the list itself, not a copy).</summary>
    public List<TVO> GetVOList() => voList;

    public TVO? GetFirstVO() => voList.Count > 0 ? voList[0] : null;

    public TVO? GetLastVO() => voList.Count > 0 ? voList[^1] : null;

    public override int GetCount() => voList.Count;

    public override List<string>? GetFieldNames() => fieldNames;

    public override IdentifyType GetIdentifyType() => IdentifyType;

    public override bool IsLocal() => IdentifyType == IdentifyType.Local;

    /// <summary>Releases the table's source file from the resource cache.</summary>
    public override void Unload() => JsonConfigParser.UnloadBuiltIn(assetPath);

    public override void Dispose()
    {
        // The hook runs first, while the rows and indexes can still be read.
        OnBeforeDispose();
        // The cast requires TSelf to be the table's own class, so a subclass must pass itself as
        // the type argument.
        RunSlot<TSelf>.Clear((TSelf)this);
        // A new list replaces the old one instead of clearing it, so code still holding the result
        // of GetVOList keeps its rows.
        voList = new();
        voById = new();
        voByKey = null;
        voByStaticKey = null;
        fieldsById = null;
        fieldsByKey = null;
        fieldNames = null;
    }
}
