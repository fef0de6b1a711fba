namespace GameServer.Routes;

/// <summary>What the server sells and offers: in-app goods, subscriptions, exchange goods, tasks and partner games.</summary>
public sealed class ServerCatalogue
{
    public List<CatalogueGoods> Iap { get; init; } =
    [
        new(1, "iap_coins_small", "Coins S", 0.99),
        new(2, "iap_coins_large", "Coins L", 4.99),
        new(3, "iap_remove_ads", "Remove adverts", 2.99),
    ];

    public List<CatalogueGoods> Subscribe { get; init; } = [new(101, "sub_vip_week", "VIP week", 1.99, Duration: TimeSpan.FromDays(7))];

    public List<CatalogueGoods> Exchange { get; init; } = [new(201, "", "Gift card 1", 1.0, CoinCost: 10000)];

    /// <summary>Task ids offered to every account; their status starts at 0.</summary>
    public List<int> TaskIds { get; init; } = [1, 2, 3];

    /// <summary>Partner games of the offer wall: package id and name.</summary>
    public List<(string Pg, string Name)> PartnerGames { get; init; } = [("com.orbit.partnergame", "Partner Game")];

    /// <summary>
    /// The reasons a client may credit coins for, with their bounds: the coin table's random reward and the fixed award
    /// of the common table; any other reason is refused.
    /// </summary>
    public List<CoinCreditRule> CoinCredits { get; init; } =
    [
        new("ZQCoin.rewardRange", MaxPerCredit: 50, MaxPerDay: 2000),
        new("AppCommon.staticValue", MaxPerCredit: 1000, MaxPerDay: 5000),
    ];

    public CoinCreditRule? FindCoinCredit(string reason) => CoinCredits.Find(r => r.Reason == reason);

    public CatalogueGoods? FindIap(int id) => Iap.Find(g => g.Id == id);

    public CatalogueGoods? FindIapByProduct(string productId) => Iap.Find(g => g.ProductId == productId);

    public CatalogueGoods? FindSubscribe(int id) => Subscribe.Find(g => g.Id == id);

    public CatalogueGoods? FindSubscribeByProduct(string productId) => Subscribe.Find(g => g.ProductId == productId);

    public CatalogueGoods? FindExchange(int id) => Exchange.Find(g => g.Id == id);
}
