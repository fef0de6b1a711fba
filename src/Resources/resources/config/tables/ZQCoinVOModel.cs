/*
 * Binds ZQCoinVO rows to the ZQCoin table's names, flags and column list for the VOModel base.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "ZQCoin" table.</summary>
public sealed class ZQCoinVOModel : VOModel<ZQCoinVOModel, ZQCoinVO>
{
    private static readonly List<string> Heads = new() { "id", "level", "rewardRange", "rewardAverage" };

    public override string DescName => "v1_1.0.0/通用配置表/J_金币产出数值表_A.xlsx";
    public override string FileName => "Client";
    public override string VOName => "ZQCoin";
    public override IdentifyType IdentifyType => IdentifyType.All;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    /// <summary>
    /// Only voModel is set, so a new row has rewardRange null and both level and rewardAverage at
    /// 0.
    /// </summary>
    public override ZQCoinVO MakeVO() => new() { voModel = this };
}
