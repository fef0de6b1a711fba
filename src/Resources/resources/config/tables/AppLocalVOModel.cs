/*
 * Describes the "AppLocal" table, a single integer column beside the id, to the VOModel base and
 * makes its rows.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "AppLocal" table.</summary>
public sealed class AppLocalVOModel : VOModel<AppLocalVOModel, AppLocalVO>
{
    private static readonly List<string> Heads = new() { "id", "value" };

    public override string DescName => "v1_1.0.0/本地配置表/Y_应用本地表_L.xlsx";
    /// <summary>
    /// "Local" goes with IdentifyType.Local below, whereas tables such as AppCommon and CardLocal
    /// use "Client".
    /// </summary>
    public override string FileName => "Local";
    public override string VOName => "AppLocal";
    public override IdentifyType IdentifyType => IdentifyType.Local;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override AppLocalVO MakeVO() => new() { voModel = this };
}
