using OrbitCore;

namespace ProjectApp;

/// <summary>Constructs every model, view type, controller and UI controller and registers each under its class name.</summary>
public static class AppModuleRegistry
{
    public static void RegisterModels()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterModel("ComBigWinSpineModel", new ComBigWinSpineModel());
        mgr.RegisterModel("ComBindGameModel", new ComBindGameModel());
        mgr.RegisterModel("ComCrazyRedeemModel", new ComCrazyRedeemModel());
        mgr.RegisterModel("ComDebugModel", new ComDebugModel());
        mgr.RegisterModel("ComFacebookModel", new ComFacebookModel());
        mgr.RegisterModel("ComGetBigWinModel", new ComGetBigWinModel());
        mgr.RegisterModel("ComGetExtraDiamondModel", new ComGetExtraDiamondModel());
        mgr.RegisterModel("ComGetLimitDiamondModel", new ComGetLimitDiamondModel());
        mgr.RegisterModel("ComGetRewardModel", new ComGetRewardModel());
        mgr.RegisterModel("ComGiftModel", new ComGiftModel());
        mgr.RegisterModel("ComGiftConfirmModel", new ComGiftConfirmModel());
        mgr.RegisterModel("ComGiftOrderModel", new ComGiftOrderModel());
        mgr.RegisterModel("ComGiftSkinsModel", new ComGiftSkinsModel());
        mgr.RegisterModel("ComMainModel", new ComMainModel());
        mgr.RegisterModel("GameModel", new GameModel());
        mgr.RegisterModel("ComNewbieGuideModel", new ComNewbieGuideModel());
        mgr.RegisterModel("ComNoviceRewardModel", new ComNoviceRewardModel());
        mgr.RegisterModel("ComPrivacyPolicyModel", new ComPrivacyPolicyModel());
        mgr.RegisterModel("ComProgressDiamondModel", new ComProgressDiamondModel());
        mgr.RegisterModel("ComRatingModel", new ComRatingModel());
        mgr.RegisterModel("ComRewardBoxSpineModel", new ComRewardBoxSpineModel());
        mgr.RegisterModel("ComSettingModel", new ComSettingModel());
        mgr.RegisterModel("ComToastModel", new ComToastModel());
        mgr.RegisterModel("DoubleSelectModel", new DoubleSelectModel());
        mgr.RegisterModel("LoginModel", new LoginModel());
        mgr.RegisterModel("NetTimerModel", new NetTimerModel());
        mgr.RegisterModel("NetworkErrorModel", new NetworkErrorModel());
    }

    public static void RegisterUITypes()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUIType("ComBigWinSpineUI", typeof(ComBigWinSpineUI));
        mgr.RegisterUIType("ComBindGameUI", typeof(ComBindGameUI));
        mgr.RegisterUIType("ComCrazyRedeemUI", typeof(ComCrazyRedeemUI));
        mgr.RegisterUIType("ComDebugUI", typeof(ComDebugUI));
        mgr.RegisterUIType("ComFacebookUI", typeof(ComFacebookUI));
        mgr.RegisterUIType("ComGetBigWinUI", typeof(ComGetBigWinUI));
        mgr.RegisterUIType("ComGetExtraDiamondUI", typeof(ComGetExtraDiamondUI));
        mgr.RegisterUIType("ComGetLimitDiamondUI", typeof(ComGetLimitDiamondUI));
        mgr.RegisterUIType("ComGetRewardUI", typeof(ComGetRewardUI));
        mgr.RegisterUIType("ComGiftUI", typeof(ComGiftUI));
        mgr.RegisterUIType("ComGiftConfirmUI", typeof(ComGiftConfirmUI));
        mgr.RegisterUIType("ComGiftOrderUI", typeof(ComGiftOrderUI));
        mgr.RegisterUIType("ComGiftSkinsUI", typeof(ComGiftSkinsUI));
        mgr.RegisterUIType("ComMainUI", typeof(ComMainUI));
        mgr.RegisterUIType("ComNewbieGuideUI", typeof(ComNewbieGuideUI));
        mgr.RegisterUIType("ComNoviceRewardUI", typeof(ComNoviceRewardUI));
        mgr.RegisterUIType("ComPrivacyPolicyUI", typeof(ComPrivacyPolicyUI));
        mgr.RegisterUIType("ComProgressDiamondUI", typeof(ComProgressDiamondUI));
        mgr.RegisterUIType("ComRatingUI", typeof(ComRatingUI));
        mgr.RegisterUIType("ComRewardBoxSpineUI", typeof(ComRewardBoxSpineUI));
        mgr.RegisterUIType("ComSettingUI", typeof(ComSettingUI));
        mgr.RegisterUIType("ComToastUI", typeof(ComToastUI));
        mgr.RegisterUIType("DoubleSelectUI", typeof(DoubleSelectUI));
        mgr.RegisterUIType("GameLoadingUI", typeof(GameLoadingUI));
        mgr.RegisterUIType("LoginUI", typeof(LoginUI));
        mgr.RegisterUIType("ReconnectUI", typeof(ReconnectUI));
        mgr.RegisterUIType("UpdataUI", typeof(UpdataUI));
        mgr.RegisterUIType("WaterMaskUI", typeof(WaterMaskUI));
        mgr.RegisterUIType("LoadingUI", typeof(LoadingUI));
        mgr.RegisterUIType("TipsUI", typeof(TipsUI));
    }

    public static void RegisterCtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterCtrl("GamePlayCtrl", new GamePlayCtrl());
        mgr.RegisterCtrl("HeartbeatCtrl", new HeartbeatCtrl());
        mgr.RegisterCtrl("InteractionCtrl", new InteractionCtrl());
        mgr.RegisterCtrl("InterstitialAdTipsCtrl", new InterstitialAdTipsCtrl());
        mgr.RegisterCtrl("ComBigWinSpineCtrl", new ComBigWinSpineCtrl());
        mgr.RegisterCtrl("ComBindGameCtrl", new ComBindGameCtrl());
        mgr.RegisterCtrl("ComCrazyRedeemCtrl", new ComCrazyRedeemCtrl());
        mgr.RegisterCtrl("ComDebugCtrl", new ComDebugCtrl());
        mgr.RegisterCtrl("ComFacebookCtrl", new ComFacebookCtrl());
        mgr.RegisterCtrl("ComGetBigWinCtrl", new ComGetBigWinCtrl());
        mgr.RegisterCtrl("ComGetExtraDiamondCtrl", new ComGetExtraDiamondCtrl());
        mgr.RegisterCtrl("ComGetLimitDiamondCtrl", new ComGetLimitDiamondCtrl());
        mgr.RegisterCtrl("ComGetRewardCtrl", new ComGetRewardCtrl());
        mgr.RegisterCtrl("ComGiftCtrl", new ComGiftCtrl());
        mgr.RegisterCtrl("ComGiftConfirmCtrl", new ComGiftConfirmCtrl());
        mgr.RegisterCtrl("ComGiftOrderCtrl", new ComGiftOrderCtrl());
        mgr.RegisterCtrl("ComGiftSkinsCtrl", new ComGiftSkinsCtrl());
        mgr.RegisterCtrl("ComMainCtrl", new ComMainCtrl());
        mgr.RegisterCtrl("ComNewbieGuideCtrl", new ComNewbieGuideCtrl());
        mgr.RegisterCtrl("ComNoviceRewardCtrl", new ComNoviceRewardCtrl());
        mgr.RegisterCtrl("ComPrivacyPolicyCtrl", new ComPrivacyPolicyCtrl());
        mgr.RegisterCtrl("ComProgressDiamondCtrl", new ComProgressDiamondCtrl());
        mgr.RegisterCtrl("ComRatingCtrl", new ComRatingCtrl());
        mgr.RegisterCtrl("ComRewardBoxSpineCtrl", new ComRewardBoxSpineCtrl());
        mgr.RegisterCtrl("ComSettingCtrl", new ComSettingCtrl());
        mgr.RegisterCtrl("ComToastCtrl", new ComToastCtrl());
        mgr.RegisterCtrl("DoubleSelectCtrl", new DoubleSelectCtrl());
        mgr.RegisterCtrl("ChannelMsg_CommonCtrl", new ChannelMsg_CommonCtrl());
        mgr.RegisterCtrl("CommonInitCtrl", new CommonInitCtrl());
        mgr.RegisterCtrl("PreferencesDataReadyCtrl", new PreferencesDataReadyCtrl());
        mgr.RegisterCtrl("CoinCtrl", new CoinCtrl());
        mgr.RegisterCtrl("HeartBeatCtrl", new HeartBeatCtrl());
        mgr.RegisterCtrl("IAPCtrl", new IAPCtrl());
        mgr.RegisterCtrl("InfoCtrl", new InfoCtrl());
        mgr.RegisterCtrl("InviteCtrl", new InviteCtrl());
        mgr.RegisterCtrl("InterstitialCtrl", new InterstitialCtrl());
        mgr.RegisterCtrl("LangueCtrl", new LangueCtrl());
        mgr.RegisterCtrl("LoginCtrl", new LoginCtrl());
        mgr.RegisterCtrl("NetTimerCtrl", new NetTimerCtrl());
        mgr.RegisterCtrl("NetworkErrorCtrl", new NetworkErrorCtrl());
        mgr.RegisterCtrl("OfflineTimeCtrl", new OfflineTimeCtrl());
        mgr.RegisterCtrl("ReconnectCtrl", new ReconnectCtrl());
        mgr.RegisterCtrl("StatisticCtrl", new StatisticCtrl());
        mgr.RegisterCtrl("UserSessionCtrl", new UserSessionCtrl());
        mgr.RegisterCtrl("WeakNetworkCtrl", new WeakNetworkCtrl());
        // Reports the gift switch and sends the gift-page events.
        mgr.RegisterCtrl("GiftsSwitchCtrl", new GiftsSwitchCtrl());
    }

    public static void RegisterUICtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUICtrl("ComBigWinSpineUICtrl", new ComBigWinSpineUICtrl());
        mgr.RegisterUICtrl("ComBindGameUICtrl", new ComBindGameUICtrl());
        mgr.RegisterUICtrl("ComCrazyRedeemUICtrl", new ComCrazyRedeemUICtrl());
        mgr.RegisterUICtrl("ComDebugUICtrl", new ComDebugUICtrl());
        mgr.RegisterUICtrl("ComFacebookUICtrl", new ComFacebookUICtrl());
        mgr.RegisterUICtrl("ComGetBigWinUICtrl", new ComGetBigWinUICtrl());
        mgr.RegisterUICtrl("ComGetExtraDiamondUICtrl", new ComGetExtraDiamondUICtrl());
        mgr.RegisterUICtrl("ComGetLimitDiamondUICtrl", new ComGetLimitDiamondUICtrl());
        mgr.RegisterUICtrl("ComGetRewardUICtrl", new ComGetRewardUICtrl());
        mgr.RegisterUICtrl("ComGiftUICtrl", new ComGiftUICtrl());
        mgr.RegisterUICtrl("ComGiftConfirmUICtrl", new ComGiftConfirmUICtrl());
        mgr.RegisterUICtrl("ComGiftOrderUICtrl", new ComGiftOrderUICtrl());
        mgr.RegisterUICtrl("ComGiftSkinsUICtrl", new ComGiftSkinsUICtrl());
        mgr.RegisterUICtrl("ComMainUICtrl", new ComMainUICtrl());
        mgr.RegisterUICtrl("ComNewbieGuideUICtrl", new ComNewbieGuideUICtrl());
        mgr.RegisterUICtrl("ComNoviceRewardUICtrl", new ComNoviceRewardUICtrl());
        mgr.RegisterUICtrl("ComPrivacyPolicyUICtrl", new ComPrivacyPolicyUICtrl());
        mgr.RegisterUICtrl("ComProgressDiamondUICtrl", new ComProgressDiamondUICtrl());
        mgr.RegisterUICtrl("ComRatingUICtrl", new ComRatingUICtrl());
        mgr.RegisterUICtrl("ComRewardBoxSpineUICtrl", new ComRewardBoxSpineUICtrl());
        mgr.RegisterUICtrl("ComSettingUICtrl", new ComSettingUICtrl());
        mgr.RegisterUICtrl("ComToastUICtrl", new ComToastUICtrl());
        mgr.RegisterUICtrl("DoubleSelectUICtrl", new DoubleSelectUICtrl());
        mgr.RegisterUICtrl("GameLoadingUICtrl", new GameLoadingUICtrl());
        mgr.RegisterUICtrl("LoginUICtrl", new LoginUICtrl());
        mgr.RegisterUICtrl("ReconnectUICtrl", new ReconnectUICtrl());
        mgr.RegisterUICtrl("UpdataUICtrl", new UpdataUICtrl());
        mgr.RegisterUICtrl("WaterMaskUICtrl", new WaterMaskUICtrl());
        mgr.RegisterUICtrl("LoadingUICtrl", new LoadingUICtrl());
        mgr.RegisterUICtrl("TipsUICtrl", new TipsUICtrl());
    }
}
