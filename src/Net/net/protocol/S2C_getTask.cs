using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The tasks.</summary>
public sealed class S2C_getTask : S2CJsonProto
{
    public List<S2C_getTask_data>? data;

    public S2C_getTask() => type = nameof(S2C_getTask);
}
