using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Typed values of the "AppCommon" table, one set per run, with their defaults until the run's table has loaded.</summary>
public sealed class AppCommonVOStatic
{
    private AppCommonVOStatic() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static AppCommonVOStatic Run => RunSlot<AppCommonVOStatic>.GetOrMake(static () => new AppCommonVOStatic());

    private const string DefaultShareContent =
        "The Best Mobile Game. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";

    public static string ShareContentWhiteList { get => Run._shareContentWhiteList; set => Run._shareContentWhiteList = value; }
    public static string ShareContentBlackList { get => Run._shareContentBlackList; set => Run._shareContentBlackList = value; }
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string PrivacyPolicyLink { get => Run._privacyPolicyLink; set => Run._privacyPolicyLink = value; }
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string ServiceAgreement { get => Run._serviceAgreement; set => Run._serviceAgreement = value; }
    public static int[] coinStaticRange { get => Run._coinStaticRange; set => Run._coinStaticRange = value; }
    public static int CoinsLimitValue { get => Run._coinsLimitValue; set => Run._coinsLimitValue = value; }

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

    private string _shareContentWhiteList = DefaultShareContent;
    private string _shareContentBlackList = DefaultShareContent;
    private string _privacyPolicyLink = "";
    private string _serviceAgreement = "";
    private int[] _coinStaticRange = new int[] { -1000000, 1000000 };
    private int _coinsLimitValue = 10000;
}
