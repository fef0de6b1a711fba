using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to an account coin change.</summary>
public sealed class S2C_update_acct_coin : S2CJsonProto
{
    public EmptyData? data;

    public S2C_update_acct_coin() => type = nameof(S2C_update_acct_coin);
}
