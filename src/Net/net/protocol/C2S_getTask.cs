using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Asks for the tasks.</summary>
public sealed class C2S_getTask : C2SJsonProto<C2S_getTask_data>
{
    public const string Route = "user.handler.logicInvoke";

    public C2S_getTask()
    {
        type = nameof(C2S_getTask);
        bind_s2c_type = "S2C_getTask";
        route = "user.handler.logicInvoke";
    }
}
