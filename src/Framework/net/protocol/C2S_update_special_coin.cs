/*
 * Builds a request whose constructor fills in the route, its own type name and the reply type it
 * is bound to.
 */
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Changes a special coin balance.</summary>
public sealed class C2S_update_special_coin : C2SJsonProto<C2S_update_special_coin_data>
{
    public const string Route = "user.handler.updateAcct";

    public C2S_update_special_coin()
    {
        type = nameof(C2S_update_special_coin);
        // Plain text, so renaming the reply class, which sets its own type with nameof, would not
        // change this.
        bind_s2c_type = "S2C_update_special_coin";
        route = "user.handler.updateAcct";
    }
}
