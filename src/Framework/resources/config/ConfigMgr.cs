namespace OrbitCore;

/// <summary>
/// Holds every configuration table and runs the two load phases: the local tables in <see cref="Init"/>, the
/// client tables when <see cref="LoadClientConfigs"/> is called (launch stage ConfigInit). A phase completes when
/// each of its tables has loaded: <c>AppMsg.LocalConfigsLoaded</c> or, after the modules' configuration hook,
/// <c>AppMsg.ConfigsLoaded</c>. A table that fails is reported and the other tables still load; the phase then
/// stays incomplete and may be started again.
/// </summary>
public sealed class ConfigMgr : BaseMgr<ConfigMgr>
{
    private readonly Dictionary<string, IVOModel> _registry = new(StringComparer.Ordinal);
    private readonly List<IVOModel> _registryOrder = new();
    private readonly List<IVOModel> _localList = new();
    private readonly List<IVOModel> _clientList = new();
    private int _localCount;
    private int _clientCount;

    public bool IsLocalLoadStarted { get; private set; }
    public bool IsClientLoadStarted { get; private set; }
    /// <summary>The local phase has completed.</summary>
    public bool IsLocalLoaded { get; private set; }
    /// <summary>The client phase has completed.</summary>
    public bool IsClientLoaded { get; private set; }

    /// <summary>Every registered table, in registration order.</summary>
    public IReadOnlyList<IVOModel> Configs => _registryOrder;

    /// <summary>Adds a table under its name; a name already registered keeps its first table.</summary>
    public void RegisterConfig(string name, IVOModel model)
    {
        if (name is null || model is null || _registry.ContainsKey(name)) return;
        _registry.Add(name, model);
        _registryOrder.Add(model);
    }

    /// <summary>The table registered under the name, or null.</summary>
    public IVOModel? GetConfig(string name) => name is not null && _registry.TryGetValue(name, out var m) ? m : null;

    public override void Init()
    {
        base.Init();
        LoadLocalConfigs();
        if (AppConst.UseServerConfig) LoadClientConfigs();
    }

    /// <summary>Loads the local tables; ignored (logged) once the phase has completed.</summary>
    public void LoadLocalConfigs()
    {
        if (IsLocalLoaded)
        {
            LogUtil.LogError("[ConfigMgr] LoadLocalConfigs: the local tables are already loaded.");
            return;
        }
        IsLocalLoadStarted = true;
        JsonConfigParser.ClearLocalCache();
        Collect(_localList, local: true);
        _localCount = 0;
        if (_localList.Count == 0) CompleteLocal();
        else RunPhase(_localList, "local");
    }

    /// <summary>Loads the client tables; ignored (logged) once the phase has completed.</summary>
    public void LoadClientConfigs()
    {
        if (IsClientLoaded)
        {
            LogUtil.LogError("[ConfigMgr] LoadClientConfigs: the client tables are already loaded.");
            return;
        }
        IsClientLoadStarted = true;
        JsonConfigParser.ClearClientCache();
        Collect(_clientList, local: false);
        _clientCount = 0;
        if (_clientList.Count == 0) CompleteClient();
        else RunPhase(_clientList, "client");
    }

    private void Collect(List<IVOModel> list, bool local)
    {
        list.Clear();
        foreach (var m in _registryOrder)
            if ((m.GetIdentifyType() == IdentifyType.Local) == local) list.Add(m);
    }

    private static void RunPhase(List<IVOModel> list, string phase)
    {
        int failed = 0;
        foreach (var model in list.ToArray())
        {
            try
            {
                model.Init();
            }
            catch (ConfigLoadException)
            {
                failed++;
            }
            catch (Exception e)
            {
                failed++;
                LogUtil.LogError($"[ConfigMgr] Loading table {model.GetType().Name} failed: {e.GetType().Name}: {e.Message}");
            }
        }
        if (failed > 0)
            LogUtil.LogError($"[ConfigMgr] The {phase} configuration is incomplete: {failed} of {list.Count} tables did not load.");
    }

    /// <summary>Called by a table of the given phase when it has loaded.</summary>
    public void OnConfigLoaded(bool isLocal)
    {
        if (isLocal) OnLocalConfigLoaded();
        else OnClientConfigLoaded();
    }

    public void OnLocalConfigLoaded()
    {
        if (!IsLocalLoadStarted || IsLocalLoaded) return;
        if (++_localCount == _localList.Count) CompleteLocal();
    }

    public void OnClientConfigLoaded()
    {
        if (!IsClientLoadStarted || IsClientLoaded) return;
        if (++_clientCount == _clientList.Count) CompleteClient();
    }

    private void CompleteLocal()
    {
        IsLocalLoaded = true;
        foreach (var m in _localList) m.Unload();
        JsonConfigParser.ClearLocalCache();
        Guarded("LocalConfigsLoaded", static () => AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigsLoaded, null));
    }

    private void CompleteClient()
    {
        IsClientLoaded = true;
        foreach (var m in _clientList) m.Unload();
        JsonConfigParser.ClearClientCache();
        Guarded("NotifyConfigLoaded", static () => ModuleMgr.Instance.NotifyConfigLoaded());
        Guarded("ConfigsLoaded", static () => AppDispatcher.Instance.Dispatch(AppMsg.ConfigsLoaded, null));
    }

    /// <summary>Reports a configuration error: the net state, <c>AppMsg.ConfigParseError</c>, the analytics event.</summary>
    internal static void ReportConfigError(NetState netState, string analyticsEvent)
    {
        Guarded("SetNetState", () => WSNetMgr.Instance.SetNetState(netState));
        Guarded("ConfigParseError", static () => AppDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null));
        Guarded("LogEvent", () => Channel.Current?.LogEvent(analyticsEvent));
    }

    private static void Guarded(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogUtil.LogError($"[ConfigMgr] {what} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    public void DisposeAllConfigs()
    {
        foreach (var m in _registryOrder) m.Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        DisposeAllConfigs();
        _registry.Clear();
        _registryOrder.Clear();
        _localList.Clear();
        _clientList.Clear();
    }
}
