/*
 * Keeps the settings of the "Global" table as typed values that code reads through static
 * properties. Each property forwards to a private field of the current run's instance, which
 * RunSlot hands out and which is made with the defaults at the bottom of the class. When the
 * table's model calls InitStaticField, each value is read by its static key and written back
 * through the same property. A read before that call is valid and gives the default, so code that
 * needs the table's value has to run after it.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Typed values of the "Global" table, one set per run, with their defaults until the run's table has loaded.</summary>
public sealed class GlobalVOStatic
{
    /// <summary>
    /// Private, so that instances come from the factory in Run and callers cannot hold a set that
    /// belongs to no run.
    /// </summary>
    private GlobalVOStatic() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static GlobalVOStatic Run => RunSlot<GlobalVOStatic>.GetOrMake(static () => new GlobalVOStatic());

    /// <summary>
    /// Getter and setter both look up Run on each use, so a value is never tied to an earlier run.
    /// Code that copies a setting into its own static field loses that and has to refresh the copy
    /// itself.
    /// </summary>
    public static int InterstitialCd { get => Run._interstitialCd; set => Run._interstitialCd = value; }
    public static bool NativeAdResetInterstitial { get => Run._nativeAdResetInterstitial; set => Run._nativeAdResetInterstitial = value; }
    public static int NativeAdResetInterstitialCD { get => Run._nativeAdResetInterstitialCD; set => Run._nativeAdResetInterstitialCD = value; }
    public static int SkipInterstitialAdNumber { get => Run._skipInterstitialAdNumber; set => Run._skipInterstitialAdNumber = value; }
    public static bool InterstitialAdTipsSwitch { get => Run._interstitialAdTipsSwitch; set => Run._interstitialAdTipsSwitch = value; }
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string SettingCode { get => Run._settingCode; set => Run._settingCode = value; }
    public static int newbieRequireCash { get => Run._newbieRequireCash; set => Run._newbieRequireCash = value; }
    public static bool openNewbieGuide { get => Run._openNewbieGuide; set => Run._openNewbieGuide = value; }
    public static int openRatingCash { get => Run._openRatingCash; set => Run._openRatingCash = value; }
    public static int openRatingNumber { get => Run._openRatingNumber; set => Run._openRatingNumber = value; }
    /// <summary>
    /// The getter returns the run's own array, not a copy: writing to an element changes the
    /// setting for every later reader in the run. To change it for one caller, copy it first.
    /// </summary>
    public static int[] probability { get => Run._probability; set => Run._probability = value; }
    public static int numberMax { get => Run._numberMax; set => Run._numberMax = value; }
    public static int mergeRewardGold { get => Run._mergeRewardGold; set => Run._mergeRewardGold = value; }
    /// <summary>
    /// A float, so its row is read with ReadFloat; reading it as an integer could not keep a value
    /// such as 0.5.
    /// </summary>
    public static float buttonDelayTime { get => Run._buttonDelayTime; set => Run._buttonDelayTime = value; }
    public static int tipsTime { get => Run._tipsTime; set => Run._tipsTime = value; }
    public static int shakeTime { get => Run._shakeTime; set => Run._shakeTime = value; }
    public static int shakeScale { get => Run._shakeScale; set => Run._shakeScale = value; }
    public static int newPlayerReward { get => Run._newPlayerReward; set => Run._newPlayerReward = value; }
    public static int numberRewardFreeTimes { get => Run._numberRewardFreeTimes; set => Run._numberRewardFreeTimes = value; }
    public static int mergeNumberLimit { get => Run._mergeNumberLimit; set => Run._mergeNumberLimit = value; }
    public static int mergeNumberRewardEnergy { get => Run._mergeNumberRewardEnergy; set => Run._mergeNumberRewardEnergy = value; }
    public static int timeLimitedRewardProbability { get => Run._timeLimitedRewardProbability; set => Run._timeLimitedRewardProbability = value; }
    public static int timeLimitedRewardDuration { get => Run._timeLimitedRewardDuration; set => Run._timeLimitedRewardDuration = value; }
    public static int fingerAppearDiamond { get => Run._fingerAppearDiamond; set => Run._fingerAppearDiamond = value; }
    public static float InterstitialAdTipsTime { get => Run._interstitialAdTipsTime; set => Run._interstitialAdTipsTime = value; }
    public static int FacebookReward { get => Run._facebookReward; set => Run._facebookReward = value; }
    public static int HideFacebookDiamonds { get => Run._hideFacebookDiamonds; set => Run._hideFacebookDiamonds = value; }
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string FacebookApp { get => Run._facebookApp; set => Run._facebookApp = value; }
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static string FacebookWeb { get => Run._facebookWeb; set => Run._facebookWeb = value; }

    /// <summary>Takes each static key's row, when the table has one, converted by the field's type.</summary>
    public static void InitStaticField(GlobalVOModel model)
    {
        // The third argument is evaluated before the assignment, so the fallback is the run's
        // current value, not the default as such. For example, InterstitialCd starts at 5 and a
        // row holding 8 makes it 8; if the model is loaded again in the same run without that row,
        // 8 is passed as the fallback and stays. The lines below follow the same pattern.
        InterstitialCd = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.InterstitialCd, InterstitialCd);
        // The reader has to fit the property's type: ReadBool here, ReadInt, ReadFloat, ReadText
        // or ReadIntArray elsewhere. A setting that changes type needs a new reader as well as a
        // new field and property.
        NativeAdResetInterstitial = StaticValueUtil.ReadBool(model, GlobalVOStaticKey.NativeAdResetInterstitial, NativeAdResetInterstitial);
        NativeAdResetInterstitialCD = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.NativeAdResetInterstitialCD, NativeAdResetInterstitialCD);
        SkipInterstitialAdNumber = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.SkipInterstitialAdNumber, SkipInterstitialAdNumber);
        InterstitialAdTipsSwitch = StaticValueUtil.ReadBool(model, GlobalVOStaticKey.InterstitialAdTipsSwitch, InterstitialAdTipsSwitch);
        SettingCode = StaticValueUtil.ReadText(model, GlobalVOStaticKey.SettingCode, SettingCode);
        newbieRequireCash = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.newbieRequireCash, newbieRequireCash);
        openNewbieGuide = StaticValueUtil.ReadBool(model, GlobalVOStaticKey.openNewbieGuide, openNewbieGuide);
        openRatingCash = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.openRatingCash, openRatingCash);
        openRatingNumber = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.openRatingNumber, openRatingNumber);
        // Without a row, the array already in use is passed as the fallback, so the defaults 2500,
        // 5000 and 2500 remain in force.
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
        // A new setting needs four things: a key in GlobalVOStaticKey, a line in this method, a
        // property and a field with its default. Without the line here, the table's row is ignored
        // and the default stays.
        FacebookWeb = StaticValueUtil.ReadText(model, GlobalVOStaticKey.FacebookWeb, FacebookWeb);
    }

    /// <summary>
    /// The initializers from here down run whenever an instance is made, which is how a new run
    /// gets the defaults back whatever the previous run loaded or set.
    /// </summary>
    private int _interstitialCd = 5;
    private bool _nativeAdResetInterstitial = true;
    private int _nativeAdResetInterstitialCD = 5;
    private int _skipInterstitialAdNumber = 2;
    private bool _interstitialAdTipsSwitch = false;
    private string _settingCode = "";
    private int _newbieRequireCash = 500;
    private bool _openNewbieGuide = true;
    private int _openRatingCash = 400;
    private int _openRatingNumber = 10;
    /// <summary>
    /// The three defaults add up to 10000, with the middle one taking half. The array is created
    /// anew for each instance, so a change to an element in one run does not reach the next.
    /// </summary>
    private int[] _probability = new int[] { 2500, 5000, 2500 };
    private int _numberMax = 7;
    private int _mergeRewardGold = 5;
    private float _buttonDelayTime = 1.0f;
    private int _tipsTime = 5;
    private int _shakeTime = 40;
    private int _shakeScale = 20;
    private int _newPlayerReward = 500;
    private int _numberRewardFreeTimes = 3;
    private int _mergeNumberLimit = 4;
    private int _mergeNumberRewardEnergy = 36;
    private int _timeLimitedRewardProbability = 10;
    private int _timeLimitedRewardDuration = 30;
    private int _fingerAppearDiamond = 10000;
    /// <summary>
    /// Kept as a float like _buttonDelayTime, whereas _tipsTime and _shakeTime are whole numbers.
    /// </summary>
    private float _interstitialAdTipsTime = 1.0f;
    private int _facebookReward = 500;
    private int _hideFacebookDiamonds = 9000;
    private string _facebookApp = "";
    private string _facebookWeb = "";
}
