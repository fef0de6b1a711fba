/*
 * Holds the connection state and the lookup tables for messages. Two dictionaries map type names
 * to request and reply classes, and two sets name the messages to be left out of logs. State
 * changes go through SetNetState, which also announces them on the application dispatcher.
 */
namespace OrbitCore;

/// <summary>The one connection to the game server: state, message-class tables and log filters.</summary>
public sealed class WSNetMgr : BaseMgr<WSNetMgr>
{
    private readonly Dictionary<string, Type> _c2sProtos = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _s2cProtos = new(StringComparer.Ordinal);
    private readonly HashSet<string> _noLogC2S = new(StringComparer.Ordinal);
    private readonly HashSet<string> _noLogS2C = new(StringComparer.Ordinal);

    public bool IsConnected { get; private set; }
    public NetState NetState { get; private set; }

    /// <summary>True when every configured base address is a secure WebSocket address.</summary>
    public bool IsAllWss => ChannelSettings.ServerUrls.Count > 0 && ChannelSettings.ServerUrls.TrueForAll(u => u.Contains("wss://", StringComparison.Ordinal));

    public IReadOnlyDictionary<string, Type> C2SProtos => _c2sProtos;
    public IReadOnlyDictionary<string, Type> S2CProtos => _s2cProtos;

    /// <summary>
    /// TryAdd keeps the first class registered under a name; a later one with the same name is
    /// dropped without an error.
    /// </summary>
    public void RegisterC2SProto(string name, Type type) => _c2sProtos.TryAdd(name, type);

    public void RegisterS2CProto(string name, Type type) => _s2cProtos.TryAdd(name, type);

    public void AddNoLogC2S(string name) => _noLogC2S.Add(name);

    public void AddNoLogS2C(string name) => _noLogS2C.Add(name);

    public bool IsNoLogC2S(string name) => _noLogC2S.Contains(name);

    public bool IsNoLogS2C(string name) => _noLogS2C.Contains(name);

    public void SetNetState(NetState state)
    {
        // Stored before the dispatch, so a listener that reads NetState already sees the new
        // value. Setting the same state again still dispatches.
        NetState = state;
        AppDispatcher.Instance.Dispatch(AppMsg.NetStateChanged, state);
    }
}
