namespace ProjectApp.Data;

/// <summary>Column names of the "Global" table.</summary>
public static class GlobalVOField
{
    public const string staticDesc = "staticDesc";
    public const string staticType = "staticType";
}
