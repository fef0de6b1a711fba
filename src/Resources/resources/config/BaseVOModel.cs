using System.Text.Json.Nodes;

namespace OrbitCore;

/// <summary>
/// Base of every configuration table. <see cref="VOName"/>, <see cref="IdentifyType"/>, <see cref="HasStringKey"/>,
/// <see cref="HasStaticField"/> and <see cref="IsUseFieldKeyObjDict"/> steer loading; the other descriptive
/// properties are not read at run time.
/// </summary>
public abstract class BaseVOModel : IVOModel
{
    /// <summary>The source sheet of the table.</summary>
    public abstract string DescName { get; }
    /// <summary>"Local" for local tables, "Client" for the others.</summary>
    public abstract string FileName { get; }
    public virtual string BaseVOName => "Base";
    /// <summary>The table name: its key in the file and in the configuration manager.</summary>
    public abstract string VOName { get; }
    public abstract IdentifyType IdentifyType { get; }
    /// <summary>The column names in sheet order, "id" first.</summary>
    public abstract List<string> HeadFields { get; }
    public abstract bool HasStringKey { get; }
    public abstract bool HasStaticField { get; }
    public virtual bool IsUseFieldKeyObjDict => false;

    public abstract void Init();
    public abstract void Unload();
    public abstract void Dispose();
    public abstract IdentifyType GetIdentifyType();
    public abstract bool IsLocal();
    public abstract int GetCount();
    public abstract bool HasStaticKey(string staticKey);
    public abstract JsonNode? GetStaticValue(string staticKey);
    public abstract List<string>? GetFieldNames();
    public abstract JsonNode? GetValueByFieldKey(int id, string fieldKey);
    public abstract JsonNode? GetValueByFieldKey(string key, string fieldKey);
    public abstract string GetStringByFieldKey(int id, string fieldKey);
    public abstract string GetStringByFieldKey(string key, string fieldKey);
}
