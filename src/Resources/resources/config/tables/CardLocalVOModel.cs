/*
 * Describes the "CardLocal" table to the VOModel base and makes its rows, in which Codename holds
 * several texts.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "CardLocal" table.</summary>
public sealed class CardLocalVOModel : VOModel<CardLocalVOModel, CardLocalVO>
{
    /// <summary>
    /// Spelled as the CardLocalVO fields are, capitals included: "Name" but "currency". CardLocalVO
    /// itself does not declare id.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "Name", "Codename", "Value", "currency" };

    public override string DescName => "v1_1.0.0/通用配置表/B_激励本地化_A.xlsx";
    public override string FileName => "Client";
    public override string VOName => "CardLocal";
    public override IdentifyType IdentifyType => IdentifyType.All;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override CardLocalVO MakeVO() => new() { voModel = this };
}
