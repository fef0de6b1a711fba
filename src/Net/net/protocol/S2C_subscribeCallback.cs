using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a subscription purchase report.</summary>
public sealed class S2C_subscribeCallback : S2CJsonProto
{
    public EmptyData? data;

    public S2C_subscribeCallback() => type = nameof(S2C_subscribeCallback);
}
