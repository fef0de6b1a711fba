/*
 * Describes the GoldReward table to the VOModel base through overrides: where it comes from, its
 * columns, and how to create a row.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "GoldReward" table.</summary>
public sealed class GoldRewardVOModel : VOModel<GoldRewardVOModel, GoldRewardVO>
{
    /// <summary>
    /// HeadFields hands out this one static list on each read, so a change made through it would be
    /// seen by every later reader.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "goldNumber", "diamondNumber", "randomGoldDownLimit", "randomGoldUpLimit", "flopGoldDownLimit", "flopGoldUpLimit", "flopBigRewardDownLimit", "flopBigRewardUpLimit", "pointPrecision" };

    public override string DescName => "v1_1.0.0/游戏配置表/G_关卡奖励配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "GoldReward";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override GoldRewardVO MakeVO() => new() { voModel = this };
}
