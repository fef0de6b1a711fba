using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Updates a task.</summary>
public sealed class C2S_updateTask : C2SJsonProto<C2S_updateTask_data>
{
    public const string Route = "user.handler.logicInvoke";

    public C2S_updateTask()
    {
        type = nameof(C2S_updateTask);
        bind_s2c_type = "S2C_updateTask";
        route = "user.handler.logicInvoke";
    }
}
