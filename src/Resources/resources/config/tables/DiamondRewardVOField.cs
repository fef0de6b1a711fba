/*
 * Gives the column names of the "DiamondReward" table as constants, so that a mistyped column is
 * caught by the compiler. Each string equals a DiamondRewardVO field and an entry in the Heads
 * list of DiamondRewardVOModel, letter for letter, so the three have to change together. The id
 * column is in Heads but has no constant here.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "DiamondReward" table.</summary>
public static class DiamondRewardVOField
{
    public const string diamondNumber = "diamondNumber";
    public const string randomDiamondDownLimit = "randomDiamondDownLimit";
    public const string randomDiamondUpLimit = "randomDiamondUpLimit";
    public const string flopRewardDownLimit = "flopRewardDownLimit";
    public const string flopRewardUpLimit = "flopRewardUpLimit";
    public const string flopBigRewardDownLimit = "flopBigRewardDownLimit";
    public const string flopBigRewardUpLimit = "flopBigRewardUpLimit";
    public const string extraDiamondDownLimit = "extraDiamondDownLimit";
    public const string extraDiamondUpLimit = "extraDiamondUpLimit";
    public const string diamondProgressDownLimit = "diamondProgressDownLimit";
    public const string diamondProgressUpLimit = "diamondProgressUpLimit";
    public const string diamondProgressMultiple = "diamondProgressMultiple";
    public const string timeLimitedDiamondsDownLimit = "timeLimitedDiamondsDownLimit";
    public const string timeLimitedDiamondsUpLimit = "timeLimitedDiamondsUpLimit";
    public const string pointPrecision = "pointPrecision";
}
