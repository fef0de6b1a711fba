namespace GameServer.Data;

/// <summary>An exchange order: goods, status, amount, the client's extra fields as JSON text, times in Unix ms.</summary>
public sealed record ExchangeOrder(long Id, int GoodsId, int Status, double Amount, string Details, long CreateTime, long DeliveryTime);
