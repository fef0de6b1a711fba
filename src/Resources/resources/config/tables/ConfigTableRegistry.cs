/*
 * Connects each configuration table's name to its model's shared Instance in ConfigMgr. Register
 * is the single entry point and goes through the tables in the order in which ConfigTableNames
 * lists them. It hands over the models and reads no table values itself. A new table needs a line
 * here as well as a constant there.
 */
using ProjectApp.Data;

namespace OrbitCore;

/// <summary>Registers the eighteen configuration tables with <see cref="ConfigMgr"/>, each under its table name.</summary>
public static class ConfigTableRegistry
{
    public static void Register()
    {
        var mgr = ConfigMgr.Instance;
        // The keys are literals that repeat the ConfigTableNames values, so a rename has to be
        // made in both places.
        mgr.RegisterConfig("AdSwitch", AdSwitchVOModel.Instance);
        mgr.RegisterConfig("AppCommon", AppCommonVOModel.Instance);
        mgr.RegisterConfig("AppLocal", AppLocalVOModel.Instance);
        mgr.RegisterConfig("CardLocal", CardLocalVOModel.Instance);
        mgr.RegisterConfig("CheckIn", CheckInVOModel.Instance);
        mgr.RegisterConfig("DiamondReward", DiamondRewardVOModel.Instance);
        mgr.RegisterConfig("GiftRedeem", GiftRedeemVOModel.Instance);
        mgr.RegisterConfig("Gift", GiftVOModel.Instance);
        mgr.RegisterConfig("Global", GlobalVOModel.Instance);
        mgr.RegisterConfig("GoldReward", GoldRewardVOModel.Instance);
        mgr.RegisterConfig("HeroSkinPuzzle", HeroSkinPuzzleVOModel.Instance);
        mgr.RegisterConfig("HeroSkin", HeroSkinVOModel.Instance);
        mgr.RegisterConfig("IAP", IAPVOModel.Instance);
        mgr.RegisterConfig("Insterstitial", InsterstitialVOModel.Instance);
        mgr.RegisterConfig("Langue", LangueVOModel.Instance);
        mgr.RegisterConfig("Level", LevelVOModel.Instance);
        mgr.RegisterConfig("ZQCoin", ZQCoinVOModel.Instance);
        mgr.RegisterConfig("ShareConfig", ShareConfigVOModel.Instance);
    }
}
