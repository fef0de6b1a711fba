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
    private readonly Dictionary<string, IVOModel> registry = new(StringComparer.Ordinal);
    private readonly List<IVOModel> registryOrder = new();
    private readonly List<IVOModel> localList = new();
    private readonly List<IVOModel> clientList = new();
    private int localCount;
    private int clientCount;

    public bool IsLocalLoadStarted { get; private set; }
    public bool IsClientLoadStarted { get; private set; }
    /// <summary>The local phase has completed.</summary>
    public bool IsLocalLoaded { get; private set; }
    /// <summary>The client phase has completed.</summary>
    public bool IsClientLoaded { get; private set; }

    /// <summary>Every registered table, in registration order.</summary>
    public IReadOnlyList<IVOModel> Configs => registryOrder;

    /// <summary>Adds a table under its name; a name already registered keeps its first table.</summary>
    public void RegisterConfig(string name, IVOModel model)
    {
        if (name is null || model is null || registry.ContainsKey(name)) return;
        registry.Add(name, model);
        registryOrder.Add(model);
    }

    /// <summary>The table registered under the name, or null.</summary>
    public IVOModel? GetConfig(string name) => name is not null && registry.TryGetValue(name, out var m) ? m : null;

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
        Collect(localList, local: true);
        localCount = 0;
        if (localList.Count == 0) CompleteLocal();
        else RunPhase(localList, "local");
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
        Collect(clientList, local: false);
        clientCount = 0;
        if (clientList.Count == 0) CompleteClient();
        else RunPhase(clientList, "client");
    }

    private void Collect(List<IVOModel> list, bool local)
    {
        list.Clear();
        foreach (var m in registryOrder)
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
        if (++localCount == localList.Count) CompleteLocal();
    }

    public void OnClientConfigLoaded()
    {
        if (!IsClientLoadStarted || IsClientLoaded) return;
        if (++clientCount == clientList.Count) CompleteClient();
    }

    private void CompleteLocal()
    {
        IsLocalLoaded = true;
        foreach (var m in localList) m.Unload();
        JsonConfigParser.ClearLocalCache();
        Guarded("LocalConfigsLoaded", static () => AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigsLoaded, null));
    }

    private void CompleteClient()
    {
        IsClientLoaded = true;
        foreach (var m in clientList) m.Unload();
        JsonConfigParser.ClearClientCache();
        Guarded("NotifyConfigLoaded", static () => ModuleMgr.Instance.NotifyConfigLoaded());
        Guarded("ConfigsLoaded", static () => AppDispatcher.Instance.Dispatch(AppMsg.ConfigsLoaded, null));
    }

    /// <summary>Reports a configuration error: the net state, <c>AppMsg.ConfigParseError</c>, the analytics event.</summary>
    internal static void ReportConfigError(NetState netState, string analyticsEvent)
    {
        Guarded("SetNetState", () => NetHooks.Current.SetNetState(netState));
        Guarded("ConfigParseError", static () => AppDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null));
        Guarded("LogEvent", () => NetHooks.Current.LogEvent(analyticsEvent));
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
        foreach (var m in registryOrder) m.Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        DisposeAllConfigs();
        registry.Clear();
        registryOrder.Clear();
        localList.Clear();
        clientList.Clear();
    }
}
