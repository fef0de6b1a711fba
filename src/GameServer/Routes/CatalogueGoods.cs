namespace GameServer.Routes;

/// <summary>
/// One goods entry: id, store product id (in-app and subscription goods), title, amount, coin cost (exchange goods)
/// and run time of a subscription.
/// </summary>
public sealed record CatalogueGoods(int Id, string ProductId, string Title = "", double Amount = 0, long CoinCost = 0, TimeSpan Duration = default);
