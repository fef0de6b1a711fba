namespace OrbitCore;

/// <summary>
/// The one way the bridge and purchase code sends a request to the game server: the request's message type
/// name ("C2S_iapOrder") and a body whose JSON form is the request body. By default the request record of
/// that name is built, its body filled from the JSON form and sent with <see cref="WSNetMgr.Send"/>.
/// </summary>
public sealed class ChannelNetHook
{
    private ChannelNetHook() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static ChannelNetHook Run => RunSlot<ChannelNetHook>.GetOrMake(static () => new ChannelNetHook());

    public const string RecordNamespace = "ProjectApp.Protocol.";

    public static Func<string, object, bool> Send { get => Run.send; set => Run.send = value; }

    /// <summary>Builds the request record of the type name with the body; null when no such record exists.</summary>
    public static BaseC2SJsonProto? BuildRecord(string type, object body)
    {
        var recordType = typeof(BaseC2SJsonProto).Assembly.GetType(RecordNamespace + type);
        if (recordType is null || Activator.CreateInstance(recordType) is not BaseC2SJsonProto record) return null;
        var data = recordType.GetField("data");
        if (data is not null) data.SetValue(record, SerializeUtil.FromJson(SerializeUtil.ToJson(body), data.FieldType));
        return record;
    }

    private static bool SendRecord(string type, object body)
    {
        var record = BuildRecord(type, body);
        if (record is null)
        {
            LogUtil.LogError("[ChannelNetHook]No request record " + type);
            return false;
        }
        return WSNetMgr.Instance.Send(record);
    }

    private Func<string, object, bool> send = SendRecord;
}
