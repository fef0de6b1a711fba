/*
 * Describes the game's features in a single static array, which four methods then walk, one for
 * each kind of part. AppRegistration.RunRegistries calls them as models, view types, controllers,
 * then UI controllers, after the scenes, configuration tables and protocol messages are registered
 * and before the UI binders run. A feature therefore isn't registered in one go: its model goes in
 * during the first pass and its UI controller during the last. Entries may lack parts;
 * GameLoadingUI has neither model nor controller, and GameModel stands alone. Moving an entry
 * changes the order within each kind it takes part in.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The game's feature table: every model, view type, controller and UI controller, each registered under its
/// class name. A new window is its feature folder plus one line here; the build writes the name tables
/// (<see cref="UINames"/>, <see cref="UICtrlNames"/>, <see cref="CtrlNames"/>, <see cref="ModelNames"/>) from it.
/// </summary>
public static class AppModuleRegistry
{
    /// <summary>In registration order: each kind registers in the order its entries stand here.</summary>
    [FeatureTable]
    public static readonly Feature[] Features =
    {
        Feature.Ctrl<GamePlayCtrl>(),
        Feature.Ctrl<HeartbeatCtrl>(),
        Feature.Ctrl<InteractionCtrl>(),
        Feature.Ctrl<InterstitialAdTipsCtrl>(),
        Feature.Window<ComBigWinSpineUI, ComBigWinSpineUICtrl>().WithModel<ComBigWinSpineModel>().WithCtrl<ComBigWinSpineCtrl>(),
        Feature.Window<ComBindGameUI, ComBindGameUICtrl>().WithModel<ComBindGameModel>().WithCtrl<ComBindGameCtrl>(),
        Feature.Window<ComCrazyRedeemUI, ComCrazyRedeemUICtrl>().WithModel<ComCrazyRedeemModel>().WithCtrl<ComCrazyRedeemCtrl>(),
        Feature.Window<ComDebugUI, ComDebugUICtrl>().WithModel<ComDebugModel>().WithCtrl<ComDebugCtrl>(),
        Feature.Window<ComFacebookUI, ComFacebookUICtrl>().WithModel<ComFacebookModel>().WithCtrl<ComFacebookCtrl>(),
        Feature.Window<ComGetBigWinUI, ComGetBigWinUICtrl>().WithModel<ComGetBigWinModel>().WithCtrl<ComGetBigWinCtrl>(),
        Feature.Window<ComGetExtraDiamondUI, ComGetExtraDiamondUICtrl>().WithModel<ComGetExtraDiamondModel>().WithCtrl<ComGetExtraDiamondCtrl>(),
        Feature.Window<ComGetLimitDiamondUI, ComGetLimitDiamondUICtrl>().WithModel<ComGetLimitDiamondModel>().WithCtrl<ComGetLimitDiamondCtrl>(),
        Feature.Window<ComGetRewardUI, ComGetRewardUICtrl>().WithModel<ComGetRewardModel>().WithCtrl<ComGetRewardCtrl>(),
        Feature.Window<ComGiftUI, ComGiftUICtrl>().WithModel<ComGiftModel>().WithCtrl<ComGiftCtrl>(),
        Feature.Window<ComGiftConfirmUI, ComGiftConfirmUICtrl>().WithModel<ComGiftConfirmModel>().WithCtrl<ComGiftConfirmCtrl>(),
        Feature.Window<ComGiftOrderUI, ComGiftOrderUICtrl>().WithModel<ComGiftOrderModel>().WithCtrl<ComGiftOrderCtrl>(),
        Feature.Window<ComGiftSkinsUI, ComGiftSkinsUICtrl>().WithModel<ComGiftSkinsModel>().WithCtrl<ComGiftSkinsCtrl>(),
        Feature.Window<ComMainUI, ComMainUICtrl>().WithModel<ComMainModel>().WithCtrl<ComMainCtrl>(),
        Feature.Model<GameModel>(),
        Feature.Window<ComNewbieGuideUI, ComNewbieGuideUICtrl>().WithModel<ComNewbieGuideModel>().WithCtrl<ComNewbieGuideCtrl>(),
        Feature.Window<ComNoviceRewardUI, ComNoviceRewardUICtrl>().WithModel<ComNoviceRewardModel>().WithCtrl<ComNoviceRewardCtrl>(),
        Feature.Window<ComPrivacyPolicyUI, ComPrivacyPolicyUICtrl>().WithModel<ComPrivacyPolicyModel>().WithCtrl<ComPrivacyPolicyCtrl>(),
        Feature.Window<ComProgressDiamondUI, ComProgressDiamondUICtrl>().WithModel<ComProgressDiamondModel>().WithCtrl<ComProgressDiamondCtrl>(),
        Feature.Window<ComRatingUI, ComRatingUICtrl>().WithModel<ComRatingModel>().WithCtrl<ComRatingCtrl>(),
        Feature.Window<ComRewardBoxSpineUI, ComRewardBoxSpineUICtrl>().WithModel<ComRewardBoxSpineModel>().WithCtrl<ComRewardBoxSpineCtrl>(),
        Feature.Window<ComSettingUI, ComSettingUICtrl>().WithModel<ComSettingModel>().WithCtrl<ComSettingCtrl>(),
        Feature.Window<ComToastUI, ComToastUICtrl>().WithModel<ComToastModel>().WithCtrl<ComToastCtrl>(),
        Feature.Window<DoubleSelectUI, DoubleSelectUICtrl>().WithModel<DoubleSelectModel>().WithCtrl<DoubleSelectCtrl>(),
        Feature.Window<GameLoadingUI, GameLoadingUICtrl>(),
        Feature.Ctrl<ChannelMsg_CommonCtrl>(),
        Feature.Ctrl<CommonInitCtrl>(),
        Feature.Ctrl<PreferencesDataReadyCtrl>(),
        Feature.Ctrl<CoinCtrl>(),
        Feature.Ctrl<HeartBeatCtrl>(),
        Feature.Ctrl<IAPCtrl>(),
        Feature.Ctrl<InfoCtrl>(),
        Feature.Ctrl<InviteCtrl>(),
        Feature.Ctrl<InterstitialCtrl>(),
        Feature.Ctrl<LangueCtrl>(),
        Feature.Window<LoginUI, LoginUICtrl>().WithModel<LoginModel>().WithCtrl<LoginCtrl>(),
        Feature.Model<NetTimerModel>().WithCtrl<NetTimerCtrl>(),
        Feature.Model<NetworkErrorModel>().WithCtrl<NetworkErrorCtrl>(),
        Feature.Ctrl<OfflineTimeCtrl>(),
        Feature.Window<ReconnectUI, ReconnectUICtrl>().WithCtrl<ReconnectCtrl>(),
        Feature.Window<UpdataUI, UpdataUICtrl>(),
        Feature.Window<WaterMaskUI, WaterMaskUICtrl>(),
        Feature.Window<LoadingUI, LoadingUICtrl>(),
        Feature.Window<TipsUI, TipsUICtrl>(),
        Feature.Ctrl<StatisticCtrl>(),
        Feature.Ctrl<UserSessionCtrl>(),
        Feature.Ctrl<WeakNetworkCtrl>(),
        // Reports the gift switch and sends the gift-page events.
        Feature.Ctrl<GiftsSwitchCtrl>(),
    };

    /// <summary>
    /// First of the four passes, so the models are registered before any view type or controller of
    /// this table. Entries without a model add nothing: the four controllers at the head of the
    /// table are passed over and ComBigWinSpineModel comes first, while GameModel lands between
    /// ComMainModel and ComNewbieGuideModel.
    /// </summary>
    public static void RegisterModels() => Feature.RegisterModels(Features);

    /// <summary>
    /// Second pass, taking the view type of each Window entry. It runs before
    /// UIBinderRegistry.BindAll, which RunRegistries calls once the four passes are over. Model and
    /// Ctrl entries have no view, so LoginUI directly follows GameLoadingUI although ten controller
    /// entries stand between them.
    /// </summary>
    public static void RegisterUITypes() => Feature.RegisterUITypes(Features);

    /// <summary>
    /// Third pass, covering both the Ctrl entries and the controllers attached with WithCtrl, in
    /// one sequence by table position. GamePlayCtrl is first and GiftsSwitchCtrl last; NetTimerCtrl
    /// and NetworkErrorCtrl come from entries that have a model but no window.
    /// </summary>
    public static void RegisterCtrls() => Feature.RegisterCtrls(Features);

    /// <summary>
    /// Last pass, taking the second type argument of each Window entry, so there are as many UI
    /// controllers as view types and in the same order. By now the models and controllers of the
    /// whole table are registered, not just those of the same feature.
    /// </summary>
    public static void RegisterUICtrls() => Feature.RegisterUICtrls(Features);
}
