/*
 * Carries the order id in a nullable body, with type set to the class name.
 */
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The subscription order.</summary>
public sealed class S2C_subscribeOrder : S2CJsonProto
{
    public S2C_subscribeOrder_data? data;

    public S2C_subscribeOrder() => type = nameof(S2C_subscribeOrder);
}
