/*
 * Holds one row of the "DiamondReward" table, mostly as pairs of lower and upper limits; a field
 * that nothing assigns stays 0.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "DiamondReward" table.</summary>
public class DiamondRewardVO : BaseVO
{
    public float diamondNumber;
    public float randomDiamondDownLimit;
    public float randomDiamondUpLimit;
    public float flopRewardDownLimit;
    public float flopRewardUpLimit;
    /// <summary>
    /// This pair is int while the other limits are float, so it cannot hold a fraction.
    /// </summary>
    public int flopBigRewardDownLimit;
    public int flopBigRewardUpLimit;
    public float extraDiamondDownLimit;
    public float extraDiamondUpLimit;
    public float diamondProgressDownLimit;
    public float diamondProgressUpLimit;
    public int diamondProgressMultiple;
    public float timeLimitedDiamondsDownLimit;
    public float timeLimitedDiamondsUpLimit;
    public int pointPrecision;
}
