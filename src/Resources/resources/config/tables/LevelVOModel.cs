/*
 * Binds LevelVO rows to the Level table's names, flags and column list for the VOModel base.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "Level" table.</summary>
public sealed class LevelVOModel : VOModel<LevelVOModel, LevelVO>
{
    /// <summary>
    /// The four card columns come first and their DiamondLarge columns after them, so, counting id
    /// as 0, card1 is at index 4 and card1DiamondLarge at index 8.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "score", "randomRewardNumberProbability", "randomRewardProbability", "card1", "card2", "card3", "card4", "card1DiamondLarge", "card2DiamondLarge", "card3DiamondLarge", "card4DiamondLarge", "flopCardType", "flopCardLarge" };

    public override string DescName => "v1_1.0.0/游戏配置表/D_等级配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "Level";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override LevelVO MakeVO() => new() { voModel = this };
}
