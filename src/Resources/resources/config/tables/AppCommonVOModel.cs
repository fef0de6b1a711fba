/*
 * Describes the "AppCommon" table, whose rows are key and value pairs, and passes itself to
 * AppCommonVOStatic, which turns those pairs into typed values.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "AppCommon" table.</summary>
public sealed class AppCommonVOModel : VOModel<AppCommonVOModel, AppCommonVO>
{
    private static readonly List<string> Heads = new() { "id", "staticKey", "staticValue" };

    public override string DescName => "v1_1.0.0/通用配置表/Y_应用通用表_A.xlsx";
    public override string FileName => "Client";
    public override string VOName => "AppCommon";
    public override IdentifyType IdentifyType => IdentifyType.All;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => true;

    /// <summary>
    /// Looks rows up by static key, so the rows must be in place first.
    /// </summary>
    public override void InitVOStaticField() => AppCommonVOStatic.InitStaticField(this);

    public override AppCommonVO MakeVO() => new() { voModel = this };
}
