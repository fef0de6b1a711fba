using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a special coin change.</summary>
public sealed class S2C_update_special_coin : S2CJsonProto
{
    public EmptyData? data;

    public S2C_update_special_coin() => type = nameof(S2C_update_special_coin);
}
