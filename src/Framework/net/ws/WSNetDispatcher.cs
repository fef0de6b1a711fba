/*
 * Keeps lists of reply handlers under the record's type name, compared ordinally, so names
 * differing only in case are separate keys; ListenerLists does the adding and removing on the
 * shared dictionary.
 */
namespace OrbitCore;

/// <summary>Main-thread delivery of server replies and pushes, keyed by the record's type name.</summary>
public sealed class WSNetDispatcher : SingletonMono<WSNetDispatcher>
{
    private readonly Dictionary<string, List<Action<BaseS2CJsonProto>>> listeners = new(StringComparer.Ordinal);

    public override string? RootGroupName
    {
        get => RootObjectConst.DispatcherGroupName;
        // Assignments are ignored, so the group name stays the dispatcher constant.
        set { }
    }

    public void AddListener(string typeName, Action<BaseS2CJsonProto> handler) => ListenerLists.Add(listeners, typeName, handler);

    public void RemoveListener(string typeName, Action<BaseS2CJsonProto> handler) => ListenerLists.Remove(listeners, typeName, handler);

    public void Clear() => listeners.Clear();
}
