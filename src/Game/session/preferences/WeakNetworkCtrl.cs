using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// Keeps the game playable and consistent on a weak or absent link: refreshes the login caches and reconciles the
/// preferences between the server's copy and the one saved offline after each login, takes the preference flushes
/// while the socket is down, decides whether an offline login is possible, and reconnects when the network returns.
/// Main thread only.
/// </summary>
public sealed class WeakNetworkCtrl : BaseCtrl
{
    public const string LogTag = "[WeakNetworkCtrl]";

    public static WeakNetworkCtrl? Instance { get => RunSlot<WeakNetworkCtrl>.Get(); private set => RunSlot<WeakNetworkCtrl>.Set(value); }

    public bool IsOfflineLogin { get; private set; }
    public bool IsOfflineReady { get; private set; }

    /// <summary>The preferences the server is believed to hold.</summary>
    public JsonObject? Baseline { get; private set; }

    private readonly C2S_preferences request = new() { data = new C2S_preferences_data() };
    private LoginModel? loginModel;

    /// <summary>The request of the last difference send.</summary>
    public C2S_preferences Request => request;

    protected override void OnInit()
    {
        Instance = this;
        loginModel = moduleMgr?.GetModel<LoginModel>();
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.WeakNetworkCheck, OnNetworkChanged);
    }

    public void SetOfflineLogin(bool offline) => IsOfflineLogin = offline;

    public void CacheLoginResponse(S2C_reg_login reply)
    {
        if (ChannelSettings.IsOfflineLogin) LoginLocalCache.SaveLoginMsgCache(reply);
    }

    /// <summary>
    /// Picks the newer of the server's and the offline record for the reply (ties go to the local copy) and sends the
    /// server the fields it missed.
    /// </summary>
    public void ReconcilePreferences(S2C_reg_login reply)
    {
        if (!ChannelSettings.IsOfflineLogin) return;
        var data = reply.data ??= new S2C_reg_login_data();
        var server = PreferencesMgr.FromJson(data.pref) ?? new Preferences();
        LoginLocalCache.SaveServerPreferencesCache(server);
        Baseline = PreferencesMgr.ToJson(server);
        var local = LoginLocalCache.HasLocalPreferencesCache() ? LoginLocalCache.ReadLocalPreferencesCache() : null;
        if (local is not null && local.data_ver >= server.data_ver)
        {
            var current = PreferencesMgr.ToJson(local);
            data.pref = current.DeepClone();
            AcceptIfSent(local, current);
        }
        else
        {
            data.pref = Baseline.DeepClone();
            LoginLocalCache.SaveLocalPreferencesCache(server);
        }
    }

    /// <summary>
    /// An online reply that arrives after the offline login of this run: the record in play is not replaced, but the
    /// fields the server misses are sent, unless the server's record is newer.
    /// </summary>
    public void ReconcileAfterOfflineLogin(S2C_reg_login reply)
    {
        if (!ChannelSettings.IsOfflineLogin) return;
        CacheLoginResponse(reply);
        var server = PreferencesMgr.FromJson(reply.data?.pref) ?? new Preferences();
        LoginLocalCache.SaveServerPreferencesCache(server);
        Baseline = PreferencesMgr.ToJson(server);
        var local = PreferencesMgr.Instance.Preferences;
        if (local.data_ver < server.data_ver)
        {
            LogUtil.LogError(LogTag + "The server's preferences are newer than the offline ones; the offline changes are not sent.");
            return;
        }
        AcceptIfSent(local, PreferencesMgr.ToJson(local));
    }

    private void AcceptIfSent(Preferences record, JsonObject json)
    {
        if (!DiffPreferences(Baseline ?? new JsonObject(), json)) return;
        LoginLocalCache.SaveServerPreferencesCache(record);
        Baseline = json;
    }

    /// <summary>
    /// The server took a flush: both caches now hold the record, so an offline login starts from the newest state and
    /// its changes outrank the server's copy at the next reconciliation.
    /// </summary>
    public void OnPreferencesSent(Preferences record)
    {
        if (!ChannelSettings.IsOfflineLogin) return;
        LoginLocalCache.SaveLocalPreferencesCache(record);
        LoginLocalCache.SaveServerPreferencesCache(record);
        Baseline = PreferencesMgr.ToJson(record);
    }

    /// <summary>Writes the current record to the local cache; false when it could not be written.</summary>
    public bool SaveLocalPreferences()
    {
        var record = PreferencesMgr.Instance.Preferences;
        bool saved = LoginLocalCache.SaveLocalPreferencesCache(record);
        SendDiffIfChanged(record);
        return saved;
    }

    public void SendDiffIfChanged(Preferences record) => AcceptIfSent(record, PreferencesMgr.ToJson(record));

    /// <summary>
    /// Sends the top-level fields of <paramref name="current"/> that differ from <paramref name="baseline"/>; true when
    /// nothing differs or the send was accepted, false while sending is not possible or was refused.
    /// </summary>
    public bool DiffPreferences(JsonObject baseline, JsonObject current)
    {
        if (!NetSendGate.CanSend) return false;
        var set = (request.data ??= new C2S_preferences_data()).set ??= new Dictionary<string, JsonNode?>();
        request.data.inc ??= new Dictionary<string, JsonNode?>();
        request.data.inc.Clear();
        set.Clear();
        foreach (var (key, value) in current)
        {
            if (baseline.TryGetPropertyValue(key, out var old) && (JsonNode.DeepEquals(old, value) || Text(old) == Text(value))) continue;
            set[key] = value?.DeepClone();
        }
        if (set.Count == 0) return true;
        return WSNetMgr.Instance.Send(request, false);
    }

    private static string Text(JsonNode? node) => node?.ToJsonString() ?? "null";

    /// <summary>The cached reply with the cached server preferences as its <c>pref</c>; null when offline login is off or nothing is cached.</summary>
    public S2C_reg_login? GetCachedLoginResponse()
    {
        if (!ChannelSettings.IsOfflineLogin) return null;
        var reply = LoginLocalCache.ReadS2CLoginMsgLocalCache();
        if (reply is null) return null;
        reply.data ??= new S2C_reg_login_data();
        var server = LoginLocalCache.ReadServerPreferencesCache();
        reply.data.pref = server is null ? null : PreferencesMgr.ToJson(server);
        return reply;
    }

    public bool CanLoginOffline()
    {
        if (!ChannelSettings.IsBuiltInOfflineData || NetSendGate.CanSend) return false;
        return IsOfflineLogin || CachesReady();
    }

    public bool UpdateOfflineReady()
    {
        IsOfflineReady = IsOfflineLogin || CachesReady();
        return IsOfflineReady;
    }

    /// <summary>The offline caches are complete: settings cache absent or readable, operation settings and login reply present and readable.</summary>
    public static bool CachesReady()
    {
        bool settingsUsable = WSNetMgr.Instance.IsAllWss
            ? !LoginWssConfig.HasCache() || LoginWssConfig.IsCacheValid()
            : !GameSettingsDownloader.HasCache() || GameSettingsDownloader.IsCacheValid();
        return settingsUsable
            && LoginLocalCache.HasOperationConfig()
            && LoginLocalCache.HasLoginMsgCache()
            && LoginLocalCache.IsOperationConfigValid()
            && LoginLocalCache.IsLoginMsgCacheValid();
    }

    public void LoginOffline() => LoginCtrl.Instance?.SendLogin(true);

    public bool CanShowReconnect()
    {
        if (ChannelSettings.IsOfflineLogin && NetSendGate.IsGameStarted) return false;
        return !IsOfflineReady;
    }

    public void Reconnect() => LoginCtrl.Instance?.Connect();

    public void OnNetworkChanged(object? payload)
    {
        if (payload is true && !NetSendGate.CanSend) Reconnect();
    }
}
