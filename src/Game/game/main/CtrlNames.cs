/*
 * Gives compile-time names for the controllers that AppModuleRegistry registers under their class
 * names, so that code can refer to one by constant instead of by a loose string. The build derives
 * the list from the feature table, so a controller is added, renamed or moved there rather than
 * here. Each value must equal the class name exactly, including case, to match its registration.
 */
namespace OrbitCore;

/// <summary>Names of the registered controllers, in registration order ("HeartbeatCtrl" and "HeartBeatCtrl" are two controllers).</summary>
public static class CtrlNames
{
    public const string GamePlayCtrl = "GamePlayCtrl";
    public const string HeartbeatCtrl = "HeartbeatCtrl";
    public const string InteractionCtrl = "InteractionCtrl";
    public const string InterstitialAdTipsCtrl = "InterstitialAdTipsCtrl";
    /// <summary>
    /// From here to DoubleSelectCtrl the names belong to controllers attached to windows with
    /// WithCtrl. GameModel's entry lies among those windows in the table but has no controller, so
    /// ComMainCtrl is followed directly by ComNewbieGuideCtrl.
    /// </summary>
    public const string ComBigWinSpineCtrl = "ComBigWinSpineCtrl";
    public const string ComBindGameCtrl = "ComBindGameCtrl";
    public const string ComCrazyRedeemCtrl = "ComCrazyRedeemCtrl";
    public const string ComDebugCtrl = "ComDebugCtrl";
    public const string ComFacebookCtrl = "ComFacebookCtrl";
    public const string ComGetBigWinCtrl = "ComGetBigWinCtrl";
    public const string ComGetExtraDiamondCtrl = "ComGetExtraDiamondCtrl";
    public const string ComGetLimitDiamondCtrl = "ComGetLimitDiamondCtrl";
    public const string ComGetRewardCtrl = "ComGetRewardCtrl";
    public const string ComGiftCtrl = "ComGiftCtrl";
    public const string ComGiftConfirmCtrl = "ComGiftConfirmCtrl";
    public const string ComGiftOrderCtrl = "ComGiftOrderCtrl";
    public const string ComGiftSkinsCtrl = "ComGiftSkinsCtrl";
    public const string ComMainCtrl = "ComMainCtrl";
    public const string ComNewbieGuideCtrl = "ComNewbieGuideCtrl";
    public const string ComNoviceRewardCtrl = "ComNoviceRewardCtrl";
    public const string ComPrivacyPolicyCtrl = "ComPrivacyPolicyCtrl";
    public const string ComProgressDiamondCtrl = "ComProgressDiamondCtrl";
    public const string ComRatingCtrl = "ComRatingCtrl";
    public const string ComRewardBoxSpineCtrl = "ComRewardBoxSpineCtrl";
    public const string ComSettingCtrl = "ComSettingCtrl";
    public const string ComToastCtrl = "ComToastCtrl";
    public const string DoubleSelectCtrl = "DoubleSelectCtrl";
    /// <summary>
    /// GameLoadingUI stands just before this controller in the table but has none of its own, so no
    /// name for it appears here.
    /// </summary>
    public const string ChannelMsg_CommonCtrl = "ChannelMsg_CommonCtrl";
    public const string CommonInitCtrl = "CommonInitCtrl";
    public const string PreferencesDataReadyCtrl = "PreferencesDataReadyCtrl";
    public const string CoinCtrl = "CoinCtrl";
    /// <summary>
    /// Differs from the earlier HeartbeatCtrl by one capital letter, so a lookup or search that
    /// ignores case would confuse the two.
    /// </summary>
    public const string HeartBeatCtrl = "HeartBeatCtrl";
    public const string IAPCtrl = "IAPCtrl";
    public const string InfoCtrl = "InfoCtrl";
    public const string InviteCtrl = "InviteCtrl";
    public const string InterstitialCtrl = "InterstitialCtrl";
    public const string LangueCtrl = "LangueCtrl";
    public const string LoginCtrl = "LoginCtrl";
    public const string NetTimerCtrl = "NetTimerCtrl";
    public const string NetworkErrorCtrl = "NetworkErrorCtrl";
    public const string OfflineTimeCtrl = "OfflineTimeCtrl";
    public const string ReconnectCtrl = "ReconnectCtrl";
    /// <summary>
    /// Four windows lie between ReconnectCtrl and this one in the table, UpdataUI, WaterMaskUI,
    /// LoadingUI and TipsUI; they have UI controllers but no controller, which is why the list
    /// skips them.
    /// </summary>
    public const string StatisticCtrl = "StatisticCtrl";
    public const string UserSessionCtrl = "UserSessionCtrl";
    public const string WeakNetworkCtrl = "WeakNetworkCtrl";
    public const string GiftsSwitchCtrl = "GiftsSwitchCtrl";
}
