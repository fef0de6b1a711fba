/*
 * Gives each configuration table's name as a constant, with the same strings that
 * ConfigTableRegistry registers the models under, so that code can refer to a table without
 * retyping its name.
 */
namespace OrbitCore;

/// <summary>Names of the configuration tables, in registration order.</summary>
public static class ConfigTableNames
{
    public const string AdSwitch = "AdSwitch";
    public const string AppCommon = "AppCommon";
    public const string AppLocal = "AppLocal";
    public const string CardLocal = "CardLocal";
    public const string CheckIn = "CheckIn";
    public const string DiamondReward = "DiamondReward";
    public const string GiftRedeem = "GiftRedeem";
    public const string Gift = "Gift";
    public const string Global = "Global";
    public const string GoldReward = "GoldReward";
    public const string HeroSkinPuzzle = "HeroSkinPuzzle";
    public const string HeroSkin = "HeroSkin";
    public const string IAP = "IAP";
    /// <summary>
    /// The spelling "Insterstitial" is the registered name, so it has to match the literal in
    /// ConfigTableRegistry letter for letter.
    /// </summary>
    public const string Insterstitial = "Insterstitial";
    public const string Langue = "Langue";
    public const string Level = "Level";
    public const string ZQCoin = "ZQCoin";
    public const string ShareConfig = "ShareConfig";
}
