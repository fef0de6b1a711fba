/*
 * Describes the "GiftRedeem" table to the VOModel base and makes its rows, each linked back to
 * this model.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "GiftRedeem" table.</summary>
public sealed class GiftRedeemVOModel : VOModel<GiftRedeemVOModel, GiftRedeemVO>
{
    private static readonly List<string> Heads = new() { "id", "gameid", "type", "requiredQuantity", "rewardQuantity", "requireLevel", "video", "limitTime", "waitTime", "videoReduceTime", "reduceTimesLimit", "initialRanking", "randomAddPeople", "PeopleLimit", "ParametersO", "videoReduceRank" };

    /// <summary>
    /// GiftVOModel gives the same workbook and the same FileName, so VOName is what tells the two
    /// tables apart.
    /// </summary>
    public override string DescName => "v1_1.0.0/游戏配置表/L_礼包配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "GiftRedeem";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override GiftRedeemVO MakeVO() => new() { voModel = this };
}
