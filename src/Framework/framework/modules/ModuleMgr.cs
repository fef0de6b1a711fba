/*
 * Keeps models, view types, controllers and UI controllers in four name-keyed tables and walks
 * three of them to drive the modules' lives. Registration must come before Init, which creates the
 * registered modules and then initialises them. The start-up, config and game-start passes visit
 * models first, then controllers, then UI controllers. View types are only stored and listed here;
 * no pass touches them.
 */
namespace OrbitCore;

/// <summary>
/// Registry of every model, controller and UI controller by name; creates, starts, notifies and disposes
/// them in registration order.
/// </summary>
public sealed class ModuleMgr : BaseMgr<ModuleMgr>
{
    private OrderedDictionary<string, BaseModel> models = new(StringComparer.Ordinal);
    private OrderedDictionary<string, Type> uiTypes = new(StringComparer.Ordinal);
    private OrderedDictionary<string, BaseCtrl> ctrls = new(StringComparer.Ordinal);
    private OrderedDictionary<string, BaseUICtrl> uiCtrls = new(StringComparer.Ordinal);

    public IEnumerable<BaseModel> Models => models.Values;
    public IEnumerable<BaseCtrl> Ctrls => ctrls.Values;
    public IEnumerable<BaseUICtrl> UICtrls => uiCtrls.Values;
    public IEnumerable<KeyValuePair<string, Type>> UITypes => uiTypes;

    public void RegisterModel(string name, BaseModel model)
    {
        model.modelName = name;
        // A repeated name replaces the stored object but keeps the position of the first
        // registration, so the order of the passes does not shift.
        models[name] = model;
    }

    public void RegisterUIType(string name, Type viewType) => uiTypes[name] = viewType;

    public void RegisterCtrl(string name, BaseCtrl ctrl)
    {
        ctrl.ctrlName = name;
        ctrls[name] = ctrl;
    }

    public void RegisterUICtrl(string name, BaseUICtrl uiCtrl)
    {
        uiCtrl.ctrlName = name;
        uiCtrls[name] = uiCtrl;
    }

    public BaseModel? GetModel(string name)
    {
        if (models.TryGetValue(name, out var model)) return model;
        LogUtil.LogError("[ModuleMgr]No Have This Model " + name);
        return null;
    }

    /// <summary>
    /// Null has two causes: a missing name, which is logged, and a model that is not a T, which is
    /// not.
    /// </summary>
    public T? GetModel<T>(string name) where T : BaseModel => GetModel(name) as T;

    /// <summary>The model registered under its class name.</summary>
    public T? GetModel<T>() where T : BaseModel => GetModel(typeof(T).Name) as T;

    public BaseUICtrl? GetUICtrl(string name)
    {
        if (uiCtrls.TryGetValue(name, out var ctrl)) return ctrl;
        LogUtil.LogError("[ModuleMgr]No Have This UICtrl " + name);
        return null;
    }

    /// <summary>The UI controller registered under its class name.</summary>
    public T? GetUICtrl<T>() where T : BaseUICtrl => GetUICtrl(typeof(T).Name) as T;

    public override void Init()
    {
        base.Init();
        InitAllModules();
    }

    public void InitAllModules()
    {
        LaunchTrace.Record("Modules:InitAll");
        foreach (var m in Snapshot(models)) m.New();
        foreach (var c in Snapshot(ctrls)) CreateCtrl(c);
        foreach (var c in Snapshot(uiCtrls)) CreateCtrl(c);
        // Init starts only after the New passes are over, so a module's OnInit can look up another
        // that has already run OnNew. Each loop takes its own snapshot: a model registered from a
        // controller's OnNew misses the New pass but still gets Init.
        foreach (var m in Snapshot(models)) m.Init();
        foreach (var c in Snapshot(ctrls)) c.Init();
        foreach (var c in Snapshot(uiCtrls)) c.Init();
    }

    private static void CreateCtrl(BaseCtrl ctrl)
    {
        if (!ctrl.enabled) return;
        // Clearing the flag before New keeps OnNew from running and makes the base controller's
        // later guarded steps return early. The controller stays in its table, so lookups still
        // find it and ConfigLoaded still reaches it.
        if (AppConst.DisabledModules.Contains(ctrl.ctrlName ?? "")) ctrl.enabled = false;
        else ctrl.New();
    }

    public void StartUpAllModules()
    {
        LaunchTrace.Record("Modules:StartUpAll");
        foreach (var m in Snapshot(models)) m.StartUp();
        foreach (var c in Snapshot(ctrls)) c.StartUp();
        foreach (var c in Snapshot(uiCtrls)) c.StartUp();
    }

    public void NotifyConfigLoaded()
    {
        LaunchTrace.Record("Modules:ConfigLoaded");
        foreach (var m in Snapshot(models)) m.ConfigLoaded();
        foreach (var c in Snapshot(ctrls)) c.ConfigLoaded();
        foreach (var c in Snapshot(uiCtrls)) c.ConfigLoaded();
    }

    public void NotifyGameStart()
    {
        LaunchTrace.Record("Modules:GameStart");
        foreach (var m in Snapshot(models)) m.GameStart();
        foreach (var c in Snapshot(ctrls)) c.GameStart();
        foreach (var c in Snapshot(uiCtrls)) c.GameStart();
    }

    public void DisposeAllModules()
    {
        LaunchTrace.Record("Modules:DisposeAll");
        // Models go first, and their table is emptied before controllers are disposed; a
        // controller's OnDispose that calls GetModel therefore gets null and an error line.
        DisposeAllModels();
        DisposeAllCtrls();
    }

    public void DisposeAllModels()
    {
        foreach (var m in Snapshot(models)) m.Dispose();
        models.Clear();
    }

    public void DisposeAllCtrls()
    {
        foreach (var c in Snapshot(ctrls)) c.Dispose();
        foreach (var c in Snapshot(uiCtrls)) c.Dispose();
        // Both tables are cleared only after both loops, so a controller being disposed can still
        // look up the UI controllers.
        ctrls.Clear();
        uiCtrls.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Swapping in empty tables runs no module's Dispose; DisposeAllModules does that and needs
        // the tables still filled, so it has to come earlier. View types are dropped only here.
        models = new(StringComparer.Ordinal);
        uiTypes = new(StringComparer.Ordinal);
        ctrls = new(StringComparer.Ordinal);
        uiCtrls = new(StringComparer.Ordinal);
    }

    // A hook may register or clear while a pass walks the table.
    private static TValue[] Snapshot<TValue>(OrderedDictionary<string, TValue> table) => table.Values.ToArray();
}
