/*
 * Binds IAPVO rows to the IAP table's names, flags and column list for the VOModel base.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "IAP" table.</summary>
public sealed class IAPVOModel : VOModel<IAPVOModel, IAPVO>
{
    /// <summary>
    /// Besides id, these literals repeat the IAPVOField constants in the same order, so a new
    /// column has to be added in both places.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "productType", "debug_productId", "productId", "logicId", "price", "count", "text1", "text2" };

    public override string DescName => "v1_1.0.0/通用配置表/Y_应用内购表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "IAP";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override IAPVO MakeVO() => new() { voModel = this };
}
