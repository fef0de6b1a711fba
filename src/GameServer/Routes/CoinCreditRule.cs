namespace GameServer.Routes;

/// <summary>
/// What one reason may credit: at most <paramref name="MaxPerCredit"/> coins a call and <paramref name="MaxPerDay"/>
/// within any 24 hours. The reason is the request's "reason", or "table.column" of its "checkpos" when that is empty.
/// </summary>
public sealed record CoinCreditRule(string Reason, long MaxPerCredit, long MaxPerDay);
