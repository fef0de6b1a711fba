namespace OrbitCore;

/// <summary>A configuration table as the configuration manager holds it.</summary>
public interface IVOModel
{
    void Init();
    void Unload();
    void Dispose();
    IdentifyType GetIdentifyType();
    List<string>? GetFieldNames();
    string GetStringByFieldKey(int id, string fieldKey);
    string GetStringByFieldKey(string key, string fieldKey);
}
