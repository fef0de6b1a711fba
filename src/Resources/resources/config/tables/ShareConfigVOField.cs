namespace ProjectApp.Data;

/// <summary>Column names of the "ShareConfig" table.</summary>
public static class ShareConfigVOField
{
    public const string jump = "jump";
    public const string androidLink = "androidLink";
}
