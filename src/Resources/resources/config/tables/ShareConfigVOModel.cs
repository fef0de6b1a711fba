/*
 * Binds ShareConfigVO rows to the ShareConfig table's names, flags and column list for the VOModel
 * base.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "ShareConfig" table.</summary>
public sealed class ShareConfigVOModel : VOModel<ShareConfigVOModel, ShareConfigVO>
{
    private static readonly List<string> Heads = new() { "id", "jump", "androidLink" };

    public override string DescName => "v1_1.0.0/通用配置表/S_社媒入口_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "ShareConfig";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    /// <summary>
    /// Returns the shared static list itself rather than a copy, so callers should treat it as
    /// read-only.
    /// </summary>
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override ShareConfigVO MakeVO() => new() { voModel = this };
}
