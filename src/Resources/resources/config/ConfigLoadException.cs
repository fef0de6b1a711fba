namespace OrbitCore;

/// <summary>A configuration table that could not load; its cause has already been reported.</summary>
public sealed class ConfigLoadException : Exception
{
    public ConfigLoadException(string tableName, Exception? inner)
        : base($"Configuration table {tableName} did not load: {inner?.Message ?? "no file"}", inner)
    {
        TableName = tableName;
    }

    public string TableName { get; }
}
