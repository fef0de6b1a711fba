/*
 * Carries the order id in a nullable body; the constructor sets type to the class name.
 */
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The in-app order.</summary>
public sealed class S2C_iapOrder : S2CJsonProto
{
    public S2C_iapOrder_data? data;

    public S2C_iapOrder() => type = nameof(S2C_iapOrder);
}
