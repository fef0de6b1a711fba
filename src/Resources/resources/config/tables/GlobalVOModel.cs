/*
 * Describes the "Global" table, whose rows are named settings, and passes itself to
 * GlobalVOStatic, which turns them into typed values.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "Global" table.</summary>
public sealed class GlobalVOModel : VOModel<GlobalVOModel, GlobalVO>
{
    /// <summary>
    /// GlobalVO declares just staticDesc and staticType of these; the other three are not its own
    /// fields.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "staticKey", "staticDesc", "staticType", "staticValue" };

    public override string DescName => "v1_1.0.0/游戏配置表/Q_全局配置表_A.xlsx";
    public override string FileName => "Client";
    public override string VOName => "Global";
    public override IdentifyType IdentifyType => IdentifyType.All;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => false;
    public override bool HasStaticField => true;

    public override void InitVOStaticField() => GlobalVOStatic.InitStaticField(this);

    public override GlobalVO MakeVO() => new() { voModel = this };
}
