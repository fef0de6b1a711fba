using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The main information.</summary>
public sealed class S2C_getMainInfo : S2CJsonProto
{
    public S2C_getMainInfo_data? data = new();

    public S2C_getMainInfo() => type = nameof(S2C_getMainInfo);
}
