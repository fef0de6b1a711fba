/*
 * Carries one level row, mixing single integers with integer and boolean arrays.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "Level" table.</summary>
public class LevelVO : BaseVO
{
    public int score;
    public int randomRewardNumberProbability;
    /// <summary>
    /// This and the other array fields start as null, not empty, so check before reading a length
    /// or an index.
    /// </summary>
    public int[]? randomRewardProbability;
    public int[]? card1;
    public int[]? card2;
    public int[]? card3;
    public int[]? card4;
    public bool[]? card1DiamondLarge;
    public bool[]? card2DiamondLarge;
    public bool[]? card3DiamondLarge;
    public bool[]? card4DiamondLarge;
    public int[]? flopCardType;
    public int[]? flopCardLarge;
}
