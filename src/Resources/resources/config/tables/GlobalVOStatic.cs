using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Typed values of the "Global" table, one set per run, with their defaults until the run's table has loaded.</summary>
public static class GlobalVOStatic
{
    public static ref int InterstitialCd => ref Values.Instance.InterstitialCd;
    public static ref bool NativeAdResetInterstitial => ref Values.Instance.NativeAdResetInterstitial;
    public static ref int NativeAdResetInterstitialCD => ref Values.Instance.NativeAdResetInterstitialCD;
    public static ref int SkipInterstitialAdNumber => ref Values.Instance.SkipInterstitialAdNumber;
    public static ref bool InterstitialAdTipsSwitch => ref Values.Instance.InterstitialAdTipsSwitch;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string SettingCode => ref Values.Instance.SettingCode;
    public static ref int newbieRequireCash => ref Values.Instance.NewbieRequireCash;
    public static ref bool openNewbieGuide => ref Values.Instance.OpenNewbieGuide;
    public static ref int openRatingCash => ref Values.Instance.OpenRatingCash;
    public static ref int openRatingNumber => ref Values.Instance.OpenRatingNumber;
    public static ref int[] probability => ref Values.Instance.Probability;
    public static ref int numberMax => ref Values.Instance.NumberMax;
    public static ref int mergeRewardGold => ref Values.Instance.MergeRewardGold;
    public static ref float buttonDelayTime => ref Values.Instance.ButtonDelayTime;
    public static ref int tipsTime => ref Values.Instance.TipsTime;
    public static ref int shakeTime => ref Values.Instance.ShakeTime;
    public static ref int shakeScale => ref Values.Instance.ShakeScale;
    public static ref int newPlayerReward => ref Values.Instance.NewPlayerReward;
    public static ref int numberRewardFreeTimes => ref Values.Instance.NumberRewardFreeTimes;
    public static ref int mergeNumberLimit => ref Values.Instance.MergeNumberLimit;
    public static ref int mergeNumberRewardEnergy => ref Values.Instance.MergeNumberRewardEnergy;
    public static ref int timeLimitedRewardProbability => ref Values.Instance.TimeLimitedRewardProbability;
    public static ref int timeLimitedRewardDuration => ref Values.Instance.TimeLimitedRewardDuration;
    public static ref int fingerAppearDiamond => ref Values.Instance.FingerAppearDiamond;
    public static ref float InterstitialAdTipsTime => ref Values.Instance.InterstitialAdTipsTime;
    public static ref int FacebookReward => ref Values.Instance.FacebookReward;
    public static ref int HideFacebookDiamonds => ref Values.Instance.HideFacebookDiamonds;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string FacebookApp => ref Values.Instance.FacebookApp;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string FacebookWeb => ref Values.Instance.FacebookWeb;

    /// <summary>Takes each static key's row, when the table has one, converted by the field's type.</summary>
    public static void InitStaticField(GlobalVOModel model)
    {
        InterstitialCd = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.InterstitialCd, InterstitialCd);
        NativeAdResetInterstitial = StaticValueUtil.ReadBool(model, GlobalVOStaticKey.NativeAdResetInterstitial, NativeAdResetInterstitial);
        NativeAdResetInterstitialCD = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.NativeAdResetInterstitialCD, NativeAdResetInterstitialCD);
        SkipInterstitialAdNumber = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.SkipInterstitialAdNumber, SkipInterstitialAdNumber);
        InterstitialAdTipsSwitch = StaticValueUtil.ReadBool(model, GlobalVOStaticKey.InterstitialAdTipsSwitch, InterstitialAdTipsSwitch);
        SettingCode = StaticValueUtil.ReadText(model, GlobalVOStaticKey.SettingCode, SettingCode);
        newbieRequireCash = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.newbieRequireCash, newbieRequireCash);
        openNewbieGuide = StaticValueUtil.ReadBool(model, GlobalVOStaticKey.openNewbieGuide, openNewbieGuide);
        openRatingCash = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.openRatingCash, openRatingCash);
        openRatingNumber = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.openRatingNumber, openRatingNumber);
        probability = StaticValueUtil.ReadIntArray(model, GlobalVOStaticKey.probability, probability);
        numberMax = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.numberMax, numberMax);
        mergeRewardGold = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.mergeRewardGold, mergeRewardGold);
        buttonDelayTime = StaticValueUtil.ReadFloat(model, GlobalVOStaticKey.buttonDelayTime, buttonDelayTime);
        tipsTime = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.tipsTime, tipsTime);
        shakeTime = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.shakeTime, shakeTime);
        shakeScale = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.shakeScale, shakeScale);
        newPlayerReward = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.newPlayerReward, newPlayerReward);
        numberRewardFreeTimes = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.numberRewardFreeTimes, numberRewardFreeTimes);
        mergeNumberLimit = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.mergeNumberLimit, mergeNumberLimit);
        mergeNumberRewardEnergy = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.mergeNumberRewardEnergy, mergeNumberRewardEnergy);
        timeLimitedRewardProbability = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.timeLimitedRewardProbability, timeLimitedRewardProbability);
        timeLimitedRewardDuration = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.timeLimitedRewardDuration, timeLimitedRewardDuration);
        fingerAppearDiamond = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.fingerAppearDiamond, fingerAppearDiamond);
        InterstitialAdTipsTime = StaticValueUtil.ReadFloat(model, GlobalVOStaticKey.InterstitialAdTipsTime, InterstitialAdTipsTime);
        FacebookReward = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.FacebookReward, FacebookReward);
        HideFacebookDiamonds = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.HideFacebookDiamonds, HideFacebookDiamonds);
        FacebookApp = StaticValueUtil.ReadText(model, GlobalVOStaticKey.FacebookApp, FacebookApp);
        FacebookWeb = StaticValueUtil.ReadText(model, GlobalVOStaticKey.FacebookWeb, FacebookWeb);
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class Values : Singleton<Values>
    {
        public int InterstitialCd = 5;
        public bool NativeAdResetInterstitial = true;
        public int NativeAdResetInterstitialCD = 5;
        public int SkipInterstitialAdNumber = 2;
        public bool InterstitialAdTipsSwitch = false;
        public string SettingCode = "";
        public int NewbieRequireCash = 500;
        public bool OpenNewbieGuide = true;
        public int OpenRatingCash = 400;
        public int OpenRatingNumber = 10;
        public int[] Probability = new int[] { 2500, 5000, 2500 };
        public int NumberMax = 7;
        public int MergeRewardGold = 5;
        public float ButtonDelayTime = 1.0f;
        public int TipsTime = 5;
        public int ShakeTime = 40;
        public int ShakeScale = 20;
        public int NewPlayerReward = 500;
        public int NumberRewardFreeTimes = 3;
        public int MergeNumberLimit = 4;
        public int MergeNumberRewardEnergy = 36;
        public int TimeLimitedRewardProbability = 10;
        public int TimeLimitedRewardDuration = 30;
        public int FingerAppearDiamond = 10000;
        public float InterstitialAdTipsTime = 1.0f;
        public int FacebookReward = 500;
        public int HideFacebookDiamonds = 9000;
        public string FacebookApp = "";
        public string FacebookWeb = "";
    }
}
