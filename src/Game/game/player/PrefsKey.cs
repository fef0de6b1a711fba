/*
 * Gathers preference-store key strings as compile-time constants, without reading or writing any
 * value. Entries that alias a constant of PlayerBaseData, PlayerData or GameModel take whatever
 * string that class declares, while the remaining entries spell their string here and have to be
 * kept in step by hand.
 */
namespace ProjectApp;

/// <summary>
/// Names of preference keys kept by the game, for reference; every owner spells its own keys and nothing reads
/// this table.
/// </summary>
public static class PrefsKey
{
    /// <summary>
    /// The alias follows the constant in PlayerBaseData, so changing the string there changes both;
    /// a balance saved under the old string would no longer be found, and Init would load 0.
    /// </summary>
    public const string Player_mCashNumber = PlayerBaseData.CashKey;
    public const string Player_mTotalCashNumber = PlayerBaseData.TotalCashKey;
    public const string Player_mTotalVideoCount = PlayerBaseData.TotalVideoCountKey;
    public const string Player_mTotalInterstitialCount = PlayerBaseData.TotalInterstitialCountKey;
    /// <summary>
    /// Init tests this key with HasKey to recognise the first run, so removing or renaming it makes
    /// the creation time be written again.
    /// </summary>
    public const string Player_mCreateTime = PlayerBaseData.CreateTimeKey;
    public const string Player_mLoginTime = PlayerBaseData.LoginTimeKey;
    public const string Player_mTotalOnlineTime = PlayerBaseData.TotalOnlineTimeKey;
    public const string Player_mOnlineTimeDay = PlayerBaseData.OnlineTimeDayKey;
    public const string Player_mOfflineTimeDay = PlayerBaseData.OfflineTimeDayKey;
    public const string System_mLastHeartbeat = PlayerBaseData.LastHeartbeatKey;
    /// <summary>
    /// Init falls back to level 1 when this key is absent, whereas the score and gold keys fall
    /// back to 0.
    /// </summary>
    public const string Player_mLevelId = PlayerData.LevelIdKey;
    public const string Player_TotalScore = PlayerData.TotalScoreKey;
    public const string Player_mTotalGoldNumber = PlayerData.TotalGoldKey;
    public const string Player_GoldCoin = PlayerData.GoldCoinKey;
    public const string Player_CurScore = PlayerData.CurScoreKey;
    public const string Player_MinPower = GameModel.MinPowerKey;
    public const string Player_nowMergeNumberRewardEnergy = GameModel.EnergyKey;
    public const string Player_gridValueArray = GameModel.GridKey;
    public const string NewbieGuide_GameGuideStep = GameModel.GameGuideStepKey;
    public const string NewbieGuide_GiftGuideStep = "NewbieGuide_GiftGuideStep";
    public const string GetRandomRewardFreeCount = GameModel.FreeRewardCountKey;
    public const string IsFirst_RemoveSkill = "IsFirst_RemoveSkill";
    public const string IsFirst_SortSkill = "IsFirst_SortSkill";
    public const string IsFirst_DoubleSkill = "IsFirst_DoubleSkill";
    public const string Player_isGetNoviceReward = "Player_isGetNoviceReward";
    public const string Player_AgreePrivacyPolicy = "Player_AgreePrivacyPolicy";
    public const string App_isNewInstall = "App_isNewInstall";
    public const string App_haveBeenGameStart = "App_haveBeenGameStart";
    public const string ChannelMgr_sdkChannel = "ChannelMgr_sdkChannel";
    public const string Common_isOpenVibration = "Common_isOpenVibration";
    public const string LoginCtrl_localUid = "LoginCtrl_localUid";
    public const string WSNetProxyMgr_UrlsWeight = "WSNetProxyMgr_UrlsWeight";
}
