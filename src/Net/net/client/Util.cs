namespace Velmora.Client;

/// <summary>Wire-type table of the binary-body codec.</summary>
public sealed class Util
{
    public readonly string[] types = { "uInt32", "sInt32", "int32", "uInt64", "sInt64", "float", "double" };
    public readonly Dictionary<string, int> typeMap = new(StringComparer.Ordinal);

    public Util() => initTypeMap();

    public void initTypeMap()
    {
        typeMap["uInt32"] = 0;
        typeMap["sInt32"] = 0;
        typeMap["int32"] = 0;
        typeMap["double"] = 1;
        typeMap["string"] = 2;
        typeMap["message"] = 2;
        typeMap["float"] = 5;
    }

    /// <summary>True for the scalar types of <see cref="types"/>.</summary>
    public bool isSimpleType(string type) => Array.IndexOf(types, type) >= 0;
}
