/*
 * Names each effect by the string that EffectUtil uses as its cache key and hands to its
 * description source. Keys are compared ordinally, so a change of case asks for a different
 * effect. EffectUtil cuts off the "Effect/" prefix to name the scene object. All repeats the
 * constants in declaration order, so one inserted in the middle shifts every index after it.
 */
namespace ProjectApp;

/// <summary>Asset paths of the effects, loaded by <see cref="EffectUtil"/> from the bundles.</summary>
public static class EffectPath
{
    public const string fx_caidai = "Effect/fx_caidai";
    public const string fx_heng = "Effect/fx_heng";
    public const string fx_xie = "Effect/fx_xie";
    public const string fx_icon_baoxiang = "Effect/fx_icon_baoxiang";
    public const string fx_baoxiangdoudong = "Effect/fx_baoxiangdoudong";
    public const string fx_jiangli_baodian = "Effect/fx_jiangli_baodian";
    public const string fx_chuizi = "Effect/fx_chuizi";
    public const string fx_chuizi_texiao = "Effect/fx_chuizi_texiao";
    public const string fx_hecheng01 = "Effect/fx_hecheng01";
    public const string fx_hecheng02 = "Effect/fx_hecheng02";
    /// <summary>
    /// One letter apart from fx_zuanshi; the two are separate paths with separate cache entries.
    /// </summary>
    public const string fx_zhuanshi = "Effect/fx_zhuanshi";
    public const string fx_jinbi = "Effect/fx_jinbi";
    public const string fx_lihe01 = "Effect/fx_lihe01";
    public const string fx_lihe02 = "Effect/fx_lihe02";
    /// <summary>
    /// UIUtil.FlySingleCurrency loads this as the trail of a flying icon and destroys it on
    /// landing.
    /// </summary>
    public const string fx_zhishilizi = "Effect/fx_zhishilizi";
    public const string fx_zuanshi = "Effect/fx_zuanshi";
    public const string fx_icon_skins = "Effect/fx_icon_skins";
    public const string fx_icon_zuanshi = "Effect/fx_icon_zuanshi";
    public const string fx_zhujiemianbaoxiang = "Effect/fx_zhujiemianbaoxiang";
    public const string fx_exchange = "Effect/fx_exchange";

    /// <summary>The twenty paths by index.</summary>
    public static readonly string[] All =
    {
        fx_caidai, fx_heng, fx_xie, fx_icon_baoxiang, fx_baoxiangdoudong, fx_jiangli_baodian, fx_chuizi,
        fx_chuizi_texiao, fx_hecheng01, fx_hecheng02, fx_zhuanshi, fx_jinbi, fx_lihe01, fx_lihe02, fx_zhishilizi,
        fx_zuanshi, fx_icon_skins, fx_icon_zuanshi, fx_zhujiemianbaoxiang, fx_exchange,
    };
}
