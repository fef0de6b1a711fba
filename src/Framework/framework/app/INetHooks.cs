namespace OrbitCore;

/// <summary>
/// What the application framework and the resources layer ask of the network and bridge layer, which sits above
/// both: the server-message dispatcher, the connection, the bridge and the server clock. The network layer
/// registers one implementation at start (<see cref="NetHooks.Register"/>).
/// </summary>
public interface INetHooks
{
    /// <summary>The server-message dispatcher that models and controllers bind as their <c>netDispatcher</c>.</summary>
    IListenerLists<string, BaseS2CJsonProto>? NetDispatcher { get; }

    /// <summary>The game-server connection is up.</summary>
    bool IsConnected { get; }

    /// <summary>The bridge reports the network reachable.</summary>
    bool IsNetworkAvailable { get; }

    /// <summary>Every candidate server address is secure.</summary>
    bool IsAllWss { get; }

    /// <summary>The bridge reports a release build.</summary>
    bool IsRelease { get; }

    /// <summary>The server's clock in milliseconds.</summary>
    long ServerTimeMs { get; }

    /// <summary>The device language as the bridge reports it; null without a bridge.</summary>
    string? DeviceLanguage { get; }

    /// <summary>The bridge's language code; null without a bridge.</summary>
    string? LanguageCode { get; }

    /// <summary>Picks the bridge among the deployment's implementations and installs it.</summary>
    void InitBridge(IReadOnlyList<object> implementations);

    /// <summary>Empties the server-message dispatcher.</summary>
    void ClearDispatchers();

    void SetNetState(NetState state);

    /// <summary>An analytics event through the bridge.</summary>
    void LogEvent(string eventName);

    /// <summary>The bridge's encipherment of a file's text; null without a bridge.</summary>
    string? EncryptText(string? filePath, string text, string? key);

    /// <summary>The bridge's decipherment of a file's text; null without a bridge.</summary>
    string? DecryptText(string? filePath, string text, string? key);

    /// <summary>The game has entered: checks what the game registered with the network layer.</summary>
    void OnGameEnter();
}
