/*
 * Binds InsterstitialVO rows to the Insterstitial table's names, flags and column list for the
 * VOModel base.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "Insterstitial" table.</summary>
public sealed class InsterstitialVOModel : VOModel<InsterstitialVOModel, InsterstitialVO>
{
    private static readonly List<string> Heads = new() { "id", "activation", "insertMax", "insertInterval", "intervalInvalid" };

    public override string DescName => "v1_1.0.0/通用配置表/C_插屏表_A.xlsx";
    public override string FileName => "Client";
    public override string VOName => "Insterstitial";
    /// <summary>
    /// All is returned here although FileName is Client, so the identify type cannot be worked out
    /// from the file name.
    /// </summary>
    public override IdentifyType IdentifyType => IdentifyType.All;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override InsterstitialVO MakeVO() => new() { voModel = this };
}
