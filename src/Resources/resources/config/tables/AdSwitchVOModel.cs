/*
 * Describes the "AdSwitch" table to the generic VOModel base through overridden properties, and
 * makes its AdSwitchVO rows.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "AdSwitch" table.</summary>
public sealed class AdSwitchVOModel : VOModel<AdSwitchVOModel, AdSwitchVO>
{
    private static readonly List<string> Heads = new() { "id", "adSwitch", "adPlacement" };

    public override string DescName => "v1_1.0.0/游戏配置表/G_广告基础配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "AdSwitch";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    /// <summary>
    /// Hands out the one shared list on each call, so a caller that changed it would change the
    /// columns for everyone.
    /// </summary>
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override AdSwitchVO MakeVO() => new() { voModel = this };
}
