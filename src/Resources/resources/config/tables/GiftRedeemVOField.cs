/*
 * Gives the column names of the "GiftRedeem" table as constants, matching the GiftRedeemVO fields
 * and the Heads list of GiftRedeemVOModel.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "GiftRedeem" table.</summary>
public static class GiftRedeemVOField
{
    public const string gameid = "gameid";
    public const string type = "type";
    public const string requiredQuantity = "requiredQuantity";
    public const string rewardQuantity = "rewardQuantity";
    public const string requireLevel = "requireLevel";
    public const string video = "video";
    public const string limitTime = "limitTime";
    public const string waitTime = "waitTime";
    public const string videoReduceTime = "videoReduceTime";
    public const string reduceTimesLimit = "reduceTimesLimit";
    public const string initialRanking = "initialRanking";
    public const string randomAddPeople = "randomAddPeople";
    /// <summary>
    /// This name and ParametersO start with a capital, unlike the other columns, and keep the case
    /// of the GiftRedeemVO fields.
    /// </summary>
    public const string PeopleLimit = "PeopleLimit";
    public const string ParametersO = "ParametersO";
    public const string videoReduceRank = "videoReduceRank";
}
