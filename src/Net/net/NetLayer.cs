namespace OrbitCore;

/// <summary>
/// Registers the network and bridge layer with the layers below it: <see cref="NetHooks"/> for the framework and
/// the resources layer, after the resources layer's own registration. Run once at start, before the application
/// starts; running it again changes nothing.
/// </summary>
public static class NetLayer
{
    public static void Install()
    {
        ResourcesLayer.Install();
        NetHooks.Register(Hooks.Instance);
    }

    private sealed class Hooks : INetHooks
    {
        public static readonly Hooks Instance = new();

        public IListenerLists<string, BaseS2CJsonProto>? NetDispatcher => WSNetDispatcher.Instance;
        public bool IsConnected => WSNetMgr.Instance.IsConnected;
        public bool IsNetworkAvailable => Channel.Current?.IsNetworkAvailable() ?? false;
        public bool IsAllWss => WSNetMgr.Instance.IsAllWss;
        public bool IsRelease => Channel.IsRelease;
        public long ServerTimeMs => TimeMgr.Instance.GetServerTimeMs();
        public string? DeviceLanguage => Channel.Current?.GetLang();
        public string? LanguageCode => Channel.Current?.GetLanguageCode();

        public void InitBridge(IReadOnlyList<object> implementations)
        {
            BaseChannel? bridge = null;
            foreach (var item in implementations)
                if (item is BaseChannel b) bridge = b;
            Channel.Init(bridge);
        }

        public void ClearDispatchers() => WSNetDispatcher.Existing?.Clear();
        public void SetNetState(NetState state) => WSNetMgr.Instance.SetNetState(state);
        public void LogEvent(string eventName) => Channel.Current?.LogEvent(eventName);
        public string? EncryptText(string? filePath, string text, string? key) => Channel.Current?.EncryptText(filePath, text, key);
        public string? DecryptText(string? filePath, string text, string? key) => Channel.Current?.DecryptText(filePath, text, key);
        public void OnGameEnter() => ChannelGameHooks.CheckRegistered();
    }
}
