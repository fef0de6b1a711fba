using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply carrying the goods list.</summary>
public sealed class S2C_goodsList : BaseS2CJsonProto
{
}
