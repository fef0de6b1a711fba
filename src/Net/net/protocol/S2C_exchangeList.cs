using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The exchange orders.</summary>
public sealed class S2C_exchangeList : S2CJsonProto
{
    public List<S2C_exchangeList_data>? data;

    public S2C_exchangeList() => type = nameof(S2C_exchangeList);
}
