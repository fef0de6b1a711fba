using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to an in-app purchase report.</summary>
public sealed class S2C_iapCallback : S2CJsonProto
{
    public EmptyData? data;

    public S2C_iapCallback() => type = nameof(S2C_iapCallback);
}
