namespace ProjectApp.Data;

/// <summary>Column names of the "AppCommon" table (it has only the common columns).</summary>
public static class AppCommonVOField
{
}
