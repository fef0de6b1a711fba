using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Typed values of the "AppCommon" table, one set per run, with their defaults until the run's table has loaded.</summary>
public static class AppCommonVOStatic
{
    private const string DefaultShareContent =
        "The Best Mobile Game. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";

    public static ref string ShareContentWhiteList => ref Values.Instance.ShareContentWhiteList;
    public static ref string ShareContentBlackList => ref Values.Instance.ShareContentBlackList;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string PrivacyPolicyLink => ref Values.Instance.PrivacyPolicyLink;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string ServiceAgreement => ref Values.Instance.ServiceAgreement;
    public static ref int[] coinStaticRange => ref Values.Instance.CoinStaticRange;
    public static ref int CoinsLimitValue => ref Values.Instance.CoinsLimitValue;

    /// <summary>Takes each static key's row, when the table has one, converted by the field's type.</summary>
    public static void InitStaticField(AppCommonVOModel model)
    {
        ShareContentWhiteList = StaticValueUtil.ReadText(model, AppCommonVOStaticKey.ShareContentWhiteList, ShareContentWhiteList);
        ShareContentBlackList = StaticValueUtil.ReadText(model, AppCommonVOStaticKey.ShareContentBlackList, ShareContentBlackList);
        PrivacyPolicyLink = StaticValueUtil.ReadText(model, AppCommonVOStaticKey.PrivacyPolicyLink, PrivacyPolicyLink);
        ServiceAgreement = StaticValueUtil.ReadText(model, AppCommonVOStaticKey.ServiceAgreement, ServiceAgreement);
        coinStaticRange = StaticValueUtil.ReadIntArray(model, AppCommonVOStaticKey.coinStaticRange, coinStaticRange);
        CoinsLimitValue = StaticValueUtil.ReadInt(model, AppCommonVOStaticKey.CoinsLimitValue, CoinsLimitValue);
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class Values : Singleton<Values>
    {
        public string ShareContentWhiteList = DefaultShareContent;
        public string ShareContentBlackList = DefaultShareContent;
        public string PrivacyPolicyLink = "";
        public string ServiceAgreement = "";
        public int[] CoinStaticRange = new int[] { -1000000, 1000000 };
        public int CoinsLimitValue = 10000;
    }
}
