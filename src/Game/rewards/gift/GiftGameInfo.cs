using ProjectApp.Data;

namespace ProjectApp;

/// <summary>A gift game the player can redeem for: a "Gift" row whose game switch is on.</summary>
public sealed class GiftGameInfo
{
    public readonly int id;
    public readonly string gameName;
    public readonly string gameIcon;
    public readonly int gameOrder;
    public readonly string bgMiddleRes;
    public readonly string currencySmallRes;
    public readonly string currencyBigRes;
    public readonly string skinIcon;

    public GiftGameInfo(GiftVO row)
    {
        id = row.id;
        gameName = row.gameName ?? "";
        gameIcon = row.gameIcon ?? "";
        gameOrder = row.gameOrder;
        bgMiddleRes = row.bgMiddleRes ?? "";
        currencySmallRes = row.currencySmallRes ?? "";
        currencyBigRes = row.currencyBigRes ?? "";
        skinIcon = row.skinIcon ?? "";
    }
}
