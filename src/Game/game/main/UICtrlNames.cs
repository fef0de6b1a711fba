/*
 * Gives compile-time names for the UI controllers registered by AppModuleRegistry.RegisterUICtrls.
 * Each comes from the second type argument of a Feature.Window entry, so the list runs parallel to
 * UINames: the same position in both belongs to the same window. The build derives it from the
 * feature table, where a change has to be made.
 */
namespace OrbitCore;

/// <summary>Names of the registered UI controllers, in registration order.</summary>
public static class UICtrlNames
{
    public const string ComBigWinSpineUICtrl = "ComBigWinSpineUICtrl";
    public const string ComBindGameUICtrl = "ComBindGameUICtrl";
    public const string ComCrazyRedeemUICtrl = "ComCrazyRedeemUICtrl";
    public const string ComDebugUICtrl = "ComDebugUICtrl";
    public const string ComFacebookUICtrl = "ComFacebookUICtrl";
    public const string ComGetBigWinUICtrl = "ComGetBigWinUICtrl";
    public const string ComGetExtraDiamondUICtrl = "ComGetExtraDiamondUICtrl";
    public const string ComGetLimitDiamondUICtrl = "ComGetLimitDiamondUICtrl";
    public const string ComGetRewardUICtrl = "ComGetRewardUICtrl";
    public const string ComGiftUICtrl = "ComGiftUICtrl";
    public const string ComGiftConfirmUICtrl = "ComGiftConfirmUICtrl";
    public const string ComGiftOrderUICtrl = "ComGiftOrderUICtrl";
    public const string ComGiftSkinsUICtrl = "ComGiftSkinsUICtrl";
    public const string ComMainUICtrl = "ComMainUICtrl";
    public const string ComNewbieGuideUICtrl = "ComNewbieGuideUICtrl";
    public const string ComNoviceRewardUICtrl = "ComNoviceRewardUICtrl";
    public const string ComPrivacyPolicyUICtrl = "ComPrivacyPolicyUICtrl";
    public const string ComProgressDiamondUICtrl = "ComProgressDiamondUICtrl";
    public const string ComRatingUICtrl = "ComRatingUICtrl";
    public const string ComRewardBoxSpineUICtrl = "ComRewardBoxSpineUICtrl";
    public const string ComSettingUICtrl = "ComSettingUICtrl";
    public const string ComToastUICtrl = "ComToastUICtrl";
    public const string DoubleSelectUICtrl = "DoubleSelectUICtrl";
    /// <summary>
    /// This window has no model or controller, so its UI controller is the one name it has besides
    /// GameLoadingUI.
    /// </summary>
    public const string GameLoadingUICtrl = "GameLoadingUICtrl";
    public const string LoginUICtrl = "LoginUICtrl";
    /// <summary>
    /// The window behind this name has a controller, ReconnectCtrl, but no model, so ModelNames has
    /// no matching entry.
    /// </summary>
    public const string ReconnectUICtrl = "ReconnectUICtrl";
    public const string UpdataUICtrl = "UpdataUICtrl";
    public const string WaterMaskUICtrl = "WaterMaskUICtrl";
    public const string LoadingUICtrl = "LoadingUICtrl";
    public const string TipsUICtrl = "TipsUICtrl";
}
