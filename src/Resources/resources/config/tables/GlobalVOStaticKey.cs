/*
 * Gives code compile-time names for entries of the Global table, so a lookup key is written once
 * and a misspelt name fails to compile. Each constant's value repeats its identifier exactly,
 * including the mix of upper and lower first letters, and is only the key, not the configured
 * value.
 */
namespace ProjectApp.Data;

/// <summary>Static keys of the "Global" table.</summary>
public static class GlobalVOStaticKey
{
    /// <summary>
    /// The casing differs from the CD ending of NativeAdResetInterstitialCD below, and an ordinal
    /// string comparison treats the two endings as different.
    /// </summary>
    public const string InterstitialCd = "InterstitialCd";
    public const string NativeAdResetInterstitial = "NativeAdResetInterstitial";
    public const string NativeAdResetInterstitialCD = "NativeAdResetInterstitialCD";
    public const string SkipInterstitialAdNumber = "SkipInterstitialAdNumber";
    public const string InterstitialAdTipsSwitch = "InterstitialAdTipsSwitch";
    public const string SettingCode = "SettingCode";
    public const string newbieRequireCash = "newbieRequireCash";
    public const string openNewbieGuide = "openNewbieGuide";
    public const string openRatingCash = "openRatingCash";
    public const string openRatingNumber = "openRatingNumber";
    /// <summary>
    /// The same text is also a column name in HeroSkinPuzzleVOField; there it picks a column, here
    /// it names an entry of the Global table.
    /// </summary>
    public const string probability = "probability";
    public const string numberMax = "numberMax";
    public const string mergeRewardGold = "mergeRewardGold";
    public const string buttonDelayTime = "buttonDelayTime";
    public const string tipsTime = "tipsTime";
    public const string shakeTime = "shakeTime";
    public const string shakeScale = "shakeScale";
    public const string newPlayerReward = "newPlayerReward";
    public const string numberRewardFreeTimes = "numberRewardFreeTimes";
    public const string mergeNumberLimit = "mergeNumberLimit";
    public const string mergeNumberRewardEnergy = "mergeNumberRewardEnergy";
    public const string timeLimitedRewardProbability = "timeLimitedRewardProbability";
    public const string timeLimitedRewardDuration = "timeLimitedRewardDuration";
    public const string fingerAppearDiamond = "fingerAppearDiamond";
    public const string InterstitialAdTipsTime = "InterstitialAdTipsTime";
    public const string FacebookReward = "FacebookReward";
    public const string HideFacebookDiamonds = "HideFacebookDiamonds";
    public const string FacebookApp = "FacebookApp";
    public const string FacebookWeb = "FacebookWeb";
}
