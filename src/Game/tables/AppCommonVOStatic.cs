using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Typed values of the "AppCommon" table, with their defaults until the table has loaded.</summary>
public static class AppCommonVOStatic
{
    private const string DefaultShareContent =
        "The Best Mobile Game. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";

    public static string ShareContentWhiteList = DefaultShareContent;
    public static string ShareContentBlackList = DefaultShareContent;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string PrivacyPolicyLink = "";
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string ServiceAgreement = "";
    public static int[] coinStaticRange = new int[] { -1000000, 1000000 };
    public static int CoinsLimitValue = 10000;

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
}
