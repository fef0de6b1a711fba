using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Changes a coin balance of the account.</summary>
public sealed class C2S_update_acct_coin : C2SJsonProto<C2S_update_acct_coin_data>
{
    public const string Route = "user.handler.updateAcct";

    public C2S_update_acct_coin()
    {
        type = nameof(C2S_update_acct_coin);
        bind_s2c_type = "S2C_update_acct_coin";
        route = "user.handler.updateAcct";
    }
}
