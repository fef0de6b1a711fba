using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reports a subscription purchase for verification.</summary>
public sealed class C2S_subscribeCallback : C2SJsonProto<C2S_subscribeCallback_data>
{
    public const string Route = "user.handler.subscribeCallback";

    public C2S_subscribeCallback()
    {
        type = nameof(C2S_subscribeCallback);
        bind_s2c_type = "S2C_subscribeCallback";
        route = "user.handler.subscribeCallback";
    }
}
