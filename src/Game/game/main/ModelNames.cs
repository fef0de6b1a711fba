/*
 * Gives compile-time names for the models registered by AppModuleRegistry.RegisterModels, each
 * equal to the model's class name. The build derives the list from the feature table, so changes
 * belong in that table. It is shorter than the list of views because six windows have no model.
 */
namespace OrbitCore;

/// <summary>Names of the registered models, in registration order.</summary>
public static class ModelNames
{
    public const string ComBigWinSpineModel = "ComBigWinSpineModel";
    public const string ComBindGameModel = "ComBindGameModel";
    public const string ComCrazyRedeemModel = "ComCrazyRedeemModel";
    public const string ComDebugModel = "ComDebugModel";
    public const string ComFacebookModel = "ComFacebookModel";
    public const string ComGetBigWinModel = "ComGetBigWinModel";
    public const string ComGetExtraDiamondModel = "ComGetExtraDiamondModel";
    public const string ComGetLimitDiamondModel = "ComGetLimitDiamondModel";
    public const string ComGetRewardModel = "ComGetRewardModel";
    public const string ComGiftModel = "ComGiftModel";
    public const string ComGiftConfirmModel = "ComGiftConfirmModel";
    public const string ComGiftOrderModel = "ComGiftOrderModel";
    public const string ComGiftSkinsModel = "ComGiftSkinsModel";
    public const string ComMainModel = "ComMainModel";
    /// <summary>
    /// Comes from an entry with a model alone, so there is no view, controller or UI controller
    /// name to go with it.
    /// </summary>
    public const string GameModel = "GameModel";
    public const string ComNewbieGuideModel = "ComNewbieGuideModel";
    public const string ComNoviceRewardModel = "ComNoviceRewardModel";
    public const string ComPrivacyPolicyModel = "ComPrivacyPolicyModel";
    public const string ComProgressDiamondModel = "ComProgressDiamondModel";
    public const string ComRatingModel = "ComRatingModel";
    public const string ComRewardBoxSpineModel = "ComRewardBoxSpineModel";
    public const string ComSettingModel = "ComSettingModel";
    public const string ComToastModel = "ComToastModel";
    public const string DoubleSelectModel = "DoubleSelectModel";
    public const string LoginModel = "LoginModel";
    /// <summary>
    /// This model and NetworkErrorModel belong to features that have a controller but no window, so
    /// neither has a counterpart in UINames or UICtrlNames.
    /// </summary>
    public const string NetTimerModel = "NetTimerModel";
    public const string NetworkErrorModel = "NetworkErrorModel";
}
