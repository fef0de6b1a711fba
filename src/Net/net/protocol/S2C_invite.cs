using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to an invitation binding.</summary>
public sealed class S2C_invite : S2CJsonProto
{
    public EmptyData? data;

    public S2C_invite() => type = nameof(S2C_invite);
}
