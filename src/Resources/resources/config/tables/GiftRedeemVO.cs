/*
 * Holds one row of the "GiftRedeem" table, nearly all of it whole numbers that start at 0.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "GiftRedeem" table.</summary>
public class GiftRedeemVO : BaseVO
{
    public int gameid;
    public int type;
    public int requiredQuantity;
    public int rewardQuantity;
    public int requireLevel;
    public int video;
    public int limitTime;
    public int waitTime;
    public int videoReduceTime;
    public int reduceTimesLimit;
    /// <summary>
    /// Both arrays are null until assigned, so a reader has to allow for that.
    /// </summary>
    public int[]? initialRanking;
    public int[]? randomAddPeople;
    public int PeopleLimit;
    public int ParametersO;
    public int videoReduceRank;
}
