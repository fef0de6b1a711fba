using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Typed values of the "Global" table, with their defaults until the table has loaded.</summary>
public static class GlobalVOStatic
{
    public static int InterstitialCd = 5;
    public static bool NativeAdResetInterstitial = true;
    public static int NativeAdResetInterstitialCD = 5;
    public static int SkipInterstitialAdNumber = 2;
    public static bool InterstitialAdTipsSwitch = false;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string SettingCode = "";
    public static int newbieRequireCash = 500;
    public static bool openNewbieGuide = true;
    public static int openRatingCash = 400;
    public static int openRatingNumber = 10;
    public static int[] probability = new int[] { 2500, 5000, 2500 };
    public static int numberMax = 7;
    public static int mergeRewardGold = 5;
    public static float buttonDelayTime = 1.0f;
    public static int tipsTime = 5;
    public static int shakeTime = 40;
    public static int shakeScale = 20;
    public static int newPlayerReward = 500;
    public static int numberRewardFreeTimes = 3;
    public static int mergeNumberLimit = 4;
    public static int mergeNumberRewardEnergy = 36;
    public static int timeLimitedRewardProbability = 10;
    public static int timeLimitedRewardDuration = 30;
    public static int fingerAppearDiamond = 10000;
    public static float InterstitialAdTipsTime = 1.0f;
    public static int FacebookReward = 500;
    public static int HideFacebookDiamonds = 9000;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string FacebookApp = "";
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string FacebookWeb = "";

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
}
