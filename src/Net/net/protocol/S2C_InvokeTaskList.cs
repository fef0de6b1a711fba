using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: the task list changed.</summary>
public sealed class S2C_InvokeTaskList : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_USER_TASK_LIST";

    public JsonNode? data;

    public S2C_InvokeTaskList()
    {
        type = nameof(S2C_InvokeTaskList);
        route = Route;
    }
}
