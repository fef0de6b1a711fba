/*
 * Gives the column names of the "Gift" table as constants; each string equals a GiftVO field and
 * an entry in the Heads list of GiftVOModel, so a renamed column has to change in all three.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "Gift" table.</summary>
public static class GiftVOField
{
    public const string gameName = "gameName";
    public const string gameSwitch = "gameSwitch";
    public const string gameIcon = "gameIcon";
    public const string gameIconSmall = "gameIconSmall";
    public const string gameOrder = "gameOrder";
    public const string bgMiddleRes = "bgMiddleRes";
    public const string bgBigRes = "bgBigRes";
    public const string roleHeadRes = "roleHeadRes";
    public const string currencySmallRes = "currencySmallRes";
    public const string currencyBigRes = "currencyBigRes";
    public const string diamondType = "diamondType";
    public const string skinIcon = "skinIcon";
}
