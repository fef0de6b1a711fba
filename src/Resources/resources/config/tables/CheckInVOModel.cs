/*
 * Describes the "CheckIn" table to the VOModel base and makes its rows, whose two reward columns
 * are integer arrays.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "CheckIn" table.</summary>
public sealed class CheckInVOModel : VOModel<CheckInVOModel, CheckInVO>
{
    private static readonly List<string> Heads = new() { "id", "reward", "limitReward" };

    public override string DescName => "v1_1.0.0/通用配置表/Q_签到数值表_A.xlsx";
    public override string FileName => "Client";
    public override string VOName => "CheckIn";
    public override IdentifyType IdentifyType => IdentifyType.All;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    /// <summary>
    /// Makes a new row on each call and links it to this model, so a row leads back to its table.
    /// </summary>
    public override CheckInVO MakeVO() => new() { voModel = this };
}
