namespace OrbitCore;

/// <summary>
/// Registry of every model, controller and UI controller by name; creates, starts, notifies and disposes
/// them in registration order.
/// </summary>
public sealed class ModuleMgr : BaseMgr<ModuleMgr>
{
    private OrderedDictionary<string, BaseModel> _models = new(StringComparer.Ordinal);
    private OrderedDictionary<string, Type> _uiTypes = new(StringComparer.Ordinal);
    private OrderedDictionary<string, BaseCtrl> _ctrls = new(StringComparer.Ordinal);
    private OrderedDictionary<string, BaseUICtrl> _uiCtrls = new(StringComparer.Ordinal);

    public IEnumerable<BaseModel> Models => _models.Values;
    public IEnumerable<BaseCtrl> Ctrls => _ctrls.Values;
    public IEnumerable<BaseUICtrl> UICtrls => _uiCtrls.Values;
    public IEnumerable<KeyValuePair<string, Type>> UITypes => _uiTypes;

    public void RegisterModel(string name, BaseModel model)
    {
        model.modelName = name;
        _models[name] = model;
    }

    public void RegisterUIType(string name, Type viewType) => _uiTypes[name] = viewType;

    public void RegisterCtrl(string name, BaseCtrl ctrl)
    {
        ctrl.ctrlName = name;
        _ctrls[name] = ctrl;
    }

    public void RegisterUICtrl(string name, BaseUICtrl uiCtrl)
    {
        uiCtrl.ctrlName = name;
        _uiCtrls[name] = uiCtrl;
    }

    public BaseModel? GetModel(string name)
    {
        if (_models.TryGetValue(name, out var model)) return model;
        LogUtil.LogError("[ModuleMgr]No Have This Model " + name);
        return null;
    }

    public T? GetModel<T>(string name) where T : BaseModel => GetModel(name) as T;

    public BaseUICtrl? GetUICtrl(string name)
    {
        if (_uiCtrls.TryGetValue(name, out var ctrl)) return ctrl;
        LogUtil.LogError("[ModuleMgr]No Have This UICtrl " + name);
        return null;
    }

    public override void Init()
    {
        base.Init();
        InitAllModules();
    }

    public void InitAllModules()
    {
        LaunchTrace.Record("Modules:InitAll");
        foreach (var m in Snapshot(_models)) m.New();
        foreach (var c in Snapshot(_ctrls)) CreateCtrl(c);
        foreach (var c in Snapshot(_uiCtrls)) CreateCtrl(c);
        foreach (var m in Snapshot(_models)) m.Init();
        foreach (var c in Snapshot(_ctrls)) c.Init();
        foreach (var c in Snapshot(_uiCtrls)) c.Init();
    }

    private static void CreateCtrl(BaseCtrl ctrl)
    {
        if (!ctrl.enabled) return;
        if (AppConst.DisabledModules.Contains(ctrl.ctrlName ?? "")) ctrl.enabled = false;
        else ctrl.New();
    }

    public void StartUpAllModules()
    {
        LaunchTrace.Record("Modules:StartUpAll");
        foreach (var m in Snapshot(_models)) m.StartUp();
        foreach (var c in Snapshot(_ctrls)) c.StartUp();
        foreach (var c in Snapshot(_uiCtrls)) c.StartUp();
    }

    public void NotifyConfigLoaded()
    {
        LaunchTrace.Record("Modules:ConfigLoaded");
        foreach (var m in Snapshot(_models)) m.ConfigLoaded();
        foreach (var c in Snapshot(_ctrls)) c.ConfigLoaded();
        foreach (var c in Snapshot(_uiCtrls)) c.ConfigLoaded();
    }

    public void NotifyGameStart()
    {
        LaunchTrace.Record("Modules:GameStart");
        foreach (var m in Snapshot(_models)) m.GameStart();
        foreach (var c in Snapshot(_ctrls)) c.GameStart();
        foreach (var c in Snapshot(_uiCtrls)) c.GameStart();
    }

    public void DisposeAllModules()
    {
        LaunchTrace.Record("Modules:DisposeAll");
        DisposeAllModels();
        DisposeAllCtrls();
    }

    public void DisposeAllModels()
    {
        foreach (var m in Snapshot(_models)) m.Dispose();
        _models.Clear();
    }

    public void DisposeAllCtrls()
    {
        foreach (var c in Snapshot(_ctrls)) c.Dispose();
        foreach (var c in Snapshot(_uiCtrls)) c.Dispose();
        _ctrls.Clear();
        _uiCtrls.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        _models = new(StringComparer.Ordinal);
        _uiTypes = new(StringComparer.Ordinal);
        _ctrls = new(StringComparer.Ordinal);
        _uiCtrls = new(StringComparer.Ordinal);
    }

    // A hook may register or clear while a pass walks the table.
    private static TValue[] Snapshot<TValue>(OrderedDictionary<string, TValue> table) => table.Values.ToArray();
}
