namespace ProjectApp.Data;

/// <summary>Column names of the "ZQCoin" table.</summary>
public static class ZQCoinVOField
{
    public const string level = "level";
    public const string rewardRange = "rewardRange";
    public const string rewardAverage = "rewardAverage";
}
