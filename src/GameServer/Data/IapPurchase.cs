namespace GameServer.Data;

/// <summary>A verified in-app purchase: its notification id, product, store order id and the receipt text as sent.</summary>
public sealed record IapPurchase(long Id, string ProductId, string OrderId, string Receipt, int Status, bool Acknowledged);
