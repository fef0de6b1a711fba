using System.Text.Json.Serialization;

namespace OrbitCore;

/// <summary>Base of request records: names the reply type it is bound to and gives the body text to send.</summary>
public class BaseC2SJsonProto : BaseJsonProto
{
    /// <summary>Type name of the bound reply; null when no reply is bound.</summary>
    public string? bind_s2c_type;

    /// <summary>The JSON text of the body to send.</summary>
    [JsonIgnore]
    public virtual string send_json => "";
}
