/*
 * Carries one row's numbers as plain mutable fields, with lower and upper limits in pairs: floats
 * for gold, integers for flopBigReward.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "GoldReward" table.</summary>
public class GoldRewardVO : BaseVO
{
    public int goldNumber;
    public float diamondNumber;
    public float randomGoldDownLimit;
    public float randomGoldUpLimit;
    public float flopGoldDownLimit;
    public float flopGoldUpLimit;
    public int flopBigRewardDownLimit;
    public int flopBigRewardUpLimit;
    public int pointPrecision;
}
