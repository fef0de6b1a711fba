/*
 * Names the rows that AppCommonVOStatic.InitStaticField looks up; a string that matches no static
 * key in the table leaves that setting at its current value.
 */
namespace ProjectApp.Data;

/// <summary>Static keys of the "AppCommon" table.</summary>
public static class AppCommonVOStaticKey
{
    public const string ShareContentWhiteList = "ShareContentWhiteList";
    public const string ShareContentBlackList = "ShareContentBlackList";
    public const string PrivacyPolicyLink = "PrivacyPolicyLink";
    public const string ServiceAgreement = "ServiceAgreement";
    public const string coinStaticRange = "coinStaticRange";
    public const string CoinsLimitValue = "CoinsLimitValue";
}
