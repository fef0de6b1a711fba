/*
 * Describes the "Gift" table to the VOModel base and makes its GiftVO rows.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "Gift" table.</summary>
public sealed class GiftVOModel : VOModel<GiftVOModel, GiftVO>
{
    /// <summary>
    /// Follows the order of the GiftVO fields after id; GiftVOField repeats the same names except
    /// id.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "gameName", "gameSwitch", "gameIcon", "gameIconSmall", "gameOrder", "bgMiddleRes", "bgBigRes", "roleHeadRes", "currencySmallRes", "currencyBigRes", "diamondType", "skinIcon" };

    public override string DescName => "v1_1.0.0/游戏配置表/L_礼包配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "Gift";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override GiftVO MakeVO() => new() { voModel = this };
}
