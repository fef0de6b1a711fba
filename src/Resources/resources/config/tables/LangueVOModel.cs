/*
 * Binds LangueVO rows to the Langue table for the VOModel base, with a string key and the field
 * dictionaries switched on.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>The "Langue" table.</summary>
public sealed class LangueVOModel : VOModel<LangueVOModel, LangueVO>
{
    /// <summary>
    /// LangueVO itself declares only it and ms out of these columns; BaseVOName below goes with its
    /// parent class, BaseLangueVO.
    /// </summary>
    private static readonly List<string> Heads = new() { "id", "key", "en", "zh", "zh_CN", "es", "fr", "ja", "de", "ru", "pt", "@in", "hi_IN", "vi", "tr", "ar", "pl", "th", "it", "ms", "uk", "ro", "ko" };

    public override string DescName => "v1_1.0.0/本地配置表/D_多语言通用表_L (动态多语言).xlsx";
    public override string FileName => "Local";
    public override string VOName => "Langue";
    public override IdentifyType IdentifyType => IdentifyType.Local;
    public override List<string> HeadFields => Heads;
    public override bool HasStringKey => true;
    public override bool HasStaticField => false;
    public override string BaseVOName => "BaseLangue";
    public override bool IsUseFieldKeyObjDict => true;

    public override LangueVO MakeVO() => new() { voModel = this };
}
