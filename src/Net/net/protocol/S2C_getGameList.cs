using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The partner game list.</summary>
public sealed class S2C_getGameList : S2CJsonProto
{
    public List<S2C_getGameList_data>? data;

    public S2C_getGameList() => type = nameof(S2C_getGameList);
}
