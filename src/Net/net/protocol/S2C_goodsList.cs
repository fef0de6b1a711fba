using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply carrying the goods list.</summary>
public sealed class S2C_goodsList : S2CJsonProto
{
    public S2C_goodsList_data? data;

    public S2C_goodsList() => type = nameof(S2C_goodsList);
}
