namespace AssetBuild;

/// <summary>The configuration tables, in registration order; the local ones go in the local file, all others in the client file.</summary>
public static class ConfigTableCatalog
{
    public static readonly IReadOnlyList<(string Name, bool IsLocal)> Tables = new[]
    {
        ("AdSwitch", false), ("AppCommon", false), ("AppLocal", true), ("CardLocal", false), ("CheckIn", false),
        ("DiamondReward", false), ("GiftRedeem", false), ("Gift", false), ("Global", false), ("GoldReward", false),
        ("HeroSkinPuzzle", false), ("HeroSkin", false), ("IAP", false), ("Insterstitial", false), ("Langue", true),
        ("Level", false), ("ZQCoin", false), ("ShareConfig", false),
    };

    /// <summary>Tables whose rows are also looked up by their text "key".</summary>
    public static readonly IReadOnlySet<string> KeyedTables = new HashSet<string> { "Langue" };

    /// <summary>Tables whose rows are looked up by their "staticKey".</summary>
    public static readonly IReadOnlySet<string> StaticTables = new HashSet<string> { "AppCommon", "Global" };
}
