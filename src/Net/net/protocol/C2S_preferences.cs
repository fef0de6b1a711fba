using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Synchronises preferences: increments and values to set.</summary>
public sealed class C2S_preferences : C2SJsonProto<C2S_preferences_data>
{
    public const string Route = "user.handler.updatePref";

    public C2S_preferences()
    {
        type = nameof(C2S_preferences);
        bind_s2c_type = "S2C_preferences";
        route = "user.handler.updatePref";
    }
}
