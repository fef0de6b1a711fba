namespace GameServer.Data;

/// <summary>The account a login reached, its token (the new one for a new account) and whether it was created.</summary>
public sealed record LoginResult(Account Account, string Token, bool Created);
