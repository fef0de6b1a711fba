namespace OrbitCore;

/// <summary>
/// The registered <see cref="INetHooks"/>: the network layer registers its own once, at start; until then, and in
/// a process without that layer, the answers are those of a run offline with no bridge.
/// </summary>
public static class NetHooks
{
    private static readonly LayerRegistration<INetHooks> Slot = new("NetHooks", new Offline(), "The application started without the network layer; it runs offline with no bridge");

    /// <summary>The registered hooks, or the offline ones.</summary>
    public static INetHooks Current => Slot.Current;

    public static bool IsRegistered => Slot.IsRegistered;

    /// <summary>Installs the layer's hooks for the process; the same type again changes nothing.</summary>
    public static void Register(INetHooks hooks) => Slot.Register(hooks);

    /// <summary>The application's start: an error in the log when the layer registered nothing.</summary>
    public static void CheckRegistered() => Slot.CheckRegistered();

    private sealed class Offline : INetHooks
    {
        public IListenerLists<string, BaseS2CJsonProto>? NetDispatcher => null;
        public bool IsConnected => false;
        public bool IsNetworkAvailable => false;
        public bool IsAllWss => ChannelSettings.ServerUrls is { Count: > 0 } urls && urls.TrueForAll(u => u.Contains("wss://", StringComparison.Ordinal));
        public bool IsRelease => false;
        public long ServerTimeMs => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        public string? DeviceLanguage => null;
        public string? LanguageCode => null;
        public void InitBridge(IReadOnlyList<object> implementations) { }
        public void ClearDispatchers() { }
        public void SetNetState(NetState state) { }
        public void LogEvent(string eventName) { }
        public string? EncryptText(string? filePath, string text, string? key) => null;
        public string? DecryptText(string? filePath, string text, string? key) => null;
        public void OnGameEnter() { }
    }
}
