using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to an exchange order.</summary>
public sealed class S2C_exchangeOrder : S2CJsonProto
{
    public EmptyData? data;

    public S2C_exchangeOrder() => type = nameof(S2C_exchangeOrder);
}
