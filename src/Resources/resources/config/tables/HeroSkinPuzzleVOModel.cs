/*
 * Binds HeroSkinPuzzleVO rows to their table description and column list for the VOModel base.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "HeroSkinPuzzle" table.</summary>
public sealed class HeroSkinPuzzleVOModel : VOModel<HeroSkinPuzzleVOModel, HeroSkinPuzzleVO>
{
    private static readonly List<string> Heads = new() { "id", "puzzleProgress", "puzzleNumberDownLimit", "puzzleNumberUpLimit", "probability" };

    /// <summary>
    /// GoldRewardVOModel returns the same workbook path and the same FileName, so among these
    /// strings only VOName tells the two tables apart.
    /// </summary>
    public override string DescName => "v1_1.0.0/游戏配置表/G_关卡奖励配置表_C.xlsx";
    public override string FileName => "Client";
    public override string VOName => "HeroSkinPuzzle";
    public override IdentifyType IdentifyType => IdentifyType.Client;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => false;
    public override HeroSkinPuzzleVO MakeVO() => new() { voModel = this };
}
