/*
 * Describes the "DiamondReward" table to the VOModel base and makes its rows. It has no static
 * keys, so its values stay in the rows instead of becoming single typed settings as those of
 * "Global" do.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "DiamondReward" table.</summary>
public sealed class DiamondRewardVOModel : VOModel<DiamondRewardVOModel, DiamondRewardVO>
{
    /// <summary>
    /// Lists id and then the fifteen columns in the order in which DiamondRewardVO declares them; a
    /// new column needs its entry here too.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "diamondNumber", "randomDiamondDownLimit", "randomDiamondUpLimit", "flopRewardDownLimit", "flopRewardUpLimit", "flopBigRewardDownLimit", "flopBigRewardUpLimit", "extraDiamondDownLimit", "extraDiamondUpLimit", "diamondProgressDownLimit", "diamondProgressUpLimit", "diamondProgressMultiple", "timeLimitedDiamondsDownLimit", "timeLimitedDiamondsUpLimit", "pointPrecision" };

    public override string DescName => "v1_1.0.0/游戏配置表/G_关卡奖励配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "DiamondReward";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override DiamondRewardVO MakeVO() => new() { voModel = this };
}
