using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a task update.</summary>
public sealed class S2C_updateTask : S2CJsonProto
{
    public EmptyData? data;

    public S2C_updateTask() => type = nameof(S2C_updateTask);
}
