using System.Text.Json.Serialization;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The login reply.</summary>
public sealed class S2C_reg_login : S2CJsonProto
{
    public S2C_reg_login_data? data;
    /// <summary>Counts login replies; kept by the login flow, not part of the JSON.</summary>
    [JsonIgnore]
    public int sequenceNumber;

    public S2C_reg_login() => type = nameof(S2C_reg_login);
}
