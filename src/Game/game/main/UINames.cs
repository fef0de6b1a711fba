/*
 * Gives compile-time names for the view types registered by AppModuleRegistry.RegisterUITypes.
 * Each is the class name of the first type argument of a Feature.Window entry, and adding "Ctrl"
 * to it yields the matching name in UICtrlNames. The build derives the list from the feature
 * table, so edit the table to add or rename a window.
 */
namespace OrbitCore;

/// <summary>Names of the registered UI views, in registration order.</summary>
public static class UINames
{
    public const string ComBigWinSpineUI = "ComBigWinSpineUI";
    public const string ComBindGameUI = "ComBindGameUI";
    public const string ComCrazyRedeemUI = "ComCrazyRedeemUI";
    public const string ComDebugUI = "ComDebugUI";
    public const string ComFacebookUI = "ComFacebookUI";
    public const string ComGetBigWinUI = "ComGetBigWinUI";
    public const string ComGetExtraDiamondUI = "ComGetExtraDiamondUI";
    public const string ComGetLimitDiamondUI = "ComGetLimitDiamondUI";
    public const string ComGetRewardUI = "ComGetRewardUI";
    public const string ComGiftUI = "ComGiftUI";
    public const string ComGiftConfirmUI = "ComGiftConfirmUI";
    public const string ComGiftOrderUI = "ComGiftOrderUI";
    public const string ComGiftSkinsUI = "ComGiftSkinsUI";
    public const string ComMainUI = "ComMainUI";
    public const string ComNewbieGuideUI = "ComNewbieGuideUI";
    public const string ComNoviceRewardUI = "ComNoviceRewardUI";
    public const string ComPrivacyPolicyUI = "ComPrivacyPolicyUI";
    public const string ComProgressDiamondUI = "ComProgressDiamondUI";
    public const string ComRatingUI = "ComRatingUI";
    public const string ComRewardBoxSpineUI = "ComRewardBoxSpineUI";
    public const string ComSettingUI = "ComSettingUI";
    public const string ComToastUI = "ComToastUI";
    public const string DoubleSelectUI = "DoubleSelectUI";
    public const string GameLoadingUI = "GameLoadingUI";
    public const string LoginUI = "LoginUI";
    public const string ReconnectUI = "ReconnectUI";
    /// <summary>
    /// From here to TipsUI the windows consist of a view and a UI controller, so looking for their
    /// names in ModelNames or CtrlNames finds nothing.
    /// </summary>
    public const string UpdataUI = "UpdataUI";
    public const string WaterMaskUI = "WaterMaskUI";
    public const string LoadingUI = "LoadingUI";
    public const string TipsUI = "TipsUI";
}
