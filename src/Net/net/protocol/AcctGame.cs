namespace ProjectApp.Protocol;

/// <summary>The account's game balances in the login reply.</summary>
public sealed class AcctGame
{
    public int coin;
}
