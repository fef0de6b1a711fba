/*
 * Binds HeroSkinVO rows to the HeroSkin table's names, flags and column list for the VOModel base.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "HeroSkin" table.</summary>
public sealed class HeroSkinVOModel : VOModel<HeroSkinVOModel, HeroSkinVO>
{
    private static readonly List<string> Heads = new() { "id", "gameId", "skinRes", "skinName", "puzzleNumber" };

    public override string DescName => "v1_1.0.0/游戏配置表/L_礼包配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "HeroSkin";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    /// <summary>
    /// Only voModel is set here; gameId and puzzleNumber start at 0, and skinRes and skinName at
    /// null, until something fills them.
    /// </summary>
    public override HeroSkinVO MakeVO() => new() { voModel = this };
}
