/*
 * Names the GoldReward columns as constants that match the fields of GoldRewardVO letter for
 * letter. GoldRewardVOModel spells the same names again as literals, so renaming a column means
 * editing all three; id is listed only there.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "GoldReward" table.</summary>
public static class GoldRewardVOField
{
    public const string goldNumber = "goldNumber";
    public const string diamondNumber = "diamondNumber";
    public const string randomGoldDownLimit = "randomGoldDownLimit";
    public const string randomGoldUpLimit = "randomGoldUpLimit";
    public const string flopGoldDownLimit = "flopGoldDownLimit";
    public const string flopGoldUpLimit = "flopGoldUpLimit";
    public const string flopBigRewardDownLimit = "flopBigRewardDownLimit";
    public const string flopBigRewardUpLimit = "flopBigRewardUpLimit";
    public const string pointPrecision = "pointPrecision";
}
