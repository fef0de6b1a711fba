using System.Text.Json.Serialization;

namespace OrbitCore;

/// <summary>A request record with its body record; the body's compact JSON is what travels.</summary>
public abstract class C2SJsonProto<T> : BaseC2SJsonProto where T : new()
{
    public T data = new();

    [JsonIgnore]
    public override string send_json => SerializeUtil.ToJson(data);

    /// <summary>Sends through the network manager; false when it refused.</summary>
    public bool Send(bool notify = false) => WSNetMgr.Instance.Send(this, notify);
}
