/*
 * Holds one row of the "Gift" table; until assigned, its texts are null, its numbers 0 and
 * gameSwitch false.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "Gift" table.</summary>
public class GiftVO : BaseVO
{
    public string? gameName;
    public bool gameSwitch;
    public string? gameIcon;
    public string? gameIconSmall;
    public int gameOrder;
    public string? bgMiddleRes;
    public string? bgBigRes;
    public string? roleHeadRes;
    public string? currencySmallRes;
    public string? currencyBigRes;
    public int diamondType;
    public string? skinIcon;
}
