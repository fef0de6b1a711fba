/*
 * Keeps the values of the "Global" table in one object per run and exposes them as static members.
 * Each property goes through Run, which fetches or makes the current run's object, and returns a
 * reference to that object's backing field, so reads and writes both land in the current run. The
 * field initializers at the bottom supply the values until InitStaticField overwrites them from
 * the table model. A value read before that call is the default, so code that copies one early
 * keeps the default even after the table has loaded.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Typed values of the "Global" table, one set per run, with their defaults until the run's table has loaded.</summary>
public sealed class GlobalVOStatic
{
    /// <summary>
    /// Private, so the factory in Run is the only maker; an object made anywhere else would hold
    /// values that the static members do not show.
    /// </summary>
    private GlobalVOStatic() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static GlobalVOStatic Run => RunSlot<GlobalVOStatic>.GetOrMake(static () => new GlobalVOStatic());

    /// <summary>
    /// The ref return is what makes the property assignable without a setter: InterstitialCd = 8
    /// writes _interstitialCd of the current run's object. An ordinary int local takes a copy,
    /// while a ref local stays bound to the object it was taken from and does not follow a change
    /// of run.
    /// </summary>
    public static ref int InterstitialCd => ref Run._interstitialCd;
    /// <summary>
    /// The switch and its CD number are stored and loaded independently; turning the switch off
    /// leaves the number as it was, so a reader has to check both.
    /// </summary>
    public static ref bool NativeAdResetInterstitial => ref Run._nativeAdResetInterstitial;
    public static ref int NativeAdResetInterstitialCD => ref Run._nativeAdResetInterstitialCD;
    public static ref int SkipInterstitialAdNumber => ref Run._skipInterstitialAdNumber;
    public static ref bool InterstitialAdTipsSwitch => ref Run._interstitialAdTipsSwitch;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string SettingCode => ref Run._settingCode;
    public static ref int newbieRequireCash => ref Run._newbieRequireCash;
    public static ref bool openNewbieGuide => ref Run._openNewbieGuide;
    public static ref int openRatingCash => ref Run._openRatingCash;
    public static ref int openRatingNumber => ref Run._openRatingNumber;
    /// <summary>
    /// The reference is to the array field itself, so a caller can replace the whole array or
    /// change one element, and every later reader in the same run sees it. Copy the array before
    /// altering it for local use.
    /// </summary>
    public static ref int[] probability => ref Run._probability;
    public static ref int numberMax => ref Run._numberMax;
    public static ref int mergeRewardGold => ref Run._mergeRewardGold;
    public static ref float buttonDelayTime => ref Run._buttonDelayTime;
    public static ref int tipsTime => ref Run._tipsTime;
    public static ref int shakeTime => ref Run._shakeTime;
    public static ref int shakeScale => ref Run._shakeScale;
    public static ref int newPlayerReward => ref Run._newPlayerReward;
    public static ref int numberRewardFreeTimes => ref Run._numberRewardFreeTimes;
    public static ref int mergeNumberLimit => ref Run._mergeNumberLimit;
    public static ref int mergeNumberRewardEnergy => ref Run._mergeNumberRewardEnergy;
    public static ref int timeLimitedRewardProbability => ref Run._timeLimitedRewardProbability;
    public static ref int timeLimitedRewardDuration => ref Run._timeLimitedRewardDuration;
    public static ref int fingerAppearDiamond => ref Run._fingerAppearDiamond;
    public static ref float InterstitialAdTipsTime => ref Run._interstitialAdTipsTime;
    public static ref int FacebookReward => ref Run._facebookReward;
    public static ref int HideFacebookDiamonds => ref Run._hideFacebookDiamonds;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string FacebookApp => ref Run._facebookApp;
    /// <summary>Provided by the deployment when the table has no row for it.</summary>
    public static ref string FacebookWeb => ref Run._facebookWeb;

    /// <summary>Takes each static key's row, when the table has one, converted by the field's type.</summary>
    public static void InitStaticField(GlobalVOModel model)
    {
        // Each line passes the property's current value as the fallback, so a key without a row
        // keeps what it had. On a first load without this row, the 5 from the initializer goes in
        // and stays; if an earlier call had set 8, then 8 stays, not 5. Rows are applied one after
        // another, so an exception part-way leaves the earlier values already replaced.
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
        // A row replaces the array as a whole rather than merging by index. Its length is not
        // compared with the default's three entries, so readers should go by Length instead of
        // assuming three.
        probability = StaticValueUtil.ReadIntArray(model, GlobalVOStaticKey.probability, probability);
        numberMax = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.numberMax, numberMax);
        mergeRewardGold = StaticValueUtil.ReadInt(model, GlobalVOStaticKey.mergeRewardGold, mergeRewardGold);
        // The reader must match the backing field's type; this one is a float and falls back to
        // 1.0f, unlike the int values around it.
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

    /// <summary>
    /// Instance fields rather than static ones: a new run's object runs these initializers again,
    /// so nothing from the previous run's table carries over. A new value needs a field with its
    /// default here, a ref property, a key and a read line in InitStaticField; without the read
    /// line it would stay at its default whatever the table holds.
    /// </summary>
    private int _interstitialCd = 5;
    private bool _nativeAdResetInterstitial = true;
    private int _nativeAdResetInterstitialCD = 5;
    private int _skipInterstitialAdNumber = 2;
    /// <summary>
    /// Starts off, unlike the other two switches, which start as true; a table without this row
    /// therefore leaves it off.
    /// </summary>
    private bool _interstitialAdTipsSwitch = false;
    private string _settingCode = "";
    private int _newbieRequireCash = 500;
    private bool _openNewbieGuide = true;
    private int _openRatingCash = 400;
    private int _openRatingNumber = 10;
    /// <summary>
    /// The default entries add up to 10000. The array is created anew for each object, so an
    /// element changed during one run does not leak into the next run's default.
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
    private float _interstitialAdTipsTime = 1.0f;
    private int _facebookReward = 500;
    private int _hideFacebookDiamonds = 9000;
    private string _facebookApp = "";
    private string _facebookWeb = "";
}
