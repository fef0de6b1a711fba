/*
 * Names the Level columns as constants equal to the LevelVO field names, in the order LevelVOModel
 * lists them after id.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "Level" table.</summary>
public static class LevelVOField
{
    public const string score = "score";
    /// <summary>
    /// This names a single integer in LevelVO, while the similar randomRewardProbability names an
    /// integer array, so swapping the two picks a column of another type.
    /// </summary>
    public const string randomRewardNumberProbability = "randomRewardNumberProbability";
    public const string randomRewardProbability = "randomRewardProbability";
    public const string card1 = "card1";
    public const string card2 = "card2";
    public const string card3 = "card3";
    public const string card4 = "card4";
    public const string card1DiamondLarge = "card1DiamondLarge";
    public const string card2DiamondLarge = "card2DiamondLarge";
    public const string card3DiamondLarge = "card3DiamondLarge";
    public const string card4DiamondLarge = "card4DiamondLarge";
    public const string flopCardType = "flopCardType";
    public const string flopCardLarge = "flopCardLarge";
}
