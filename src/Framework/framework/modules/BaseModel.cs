namespace OrbitCore;

/// <summary>Base of a feature's state object; the module registry drives its hooks.</summary>
public abstract class BaseModel
{
    public string? modelName;
    protected ModuleMgr? moduleMgr;
    protected ModelDispatcher? modelDispatcher;
    protected IntKeyDispatcher? intKeyDispatcher;
    protected CtrlDispatcher? ctrlDispatcher;
    protected UICtrlDispatcher? uiCtrlDispatcher;
    protected PreferencesDispatcher? preferencesDispatcher;
    protected GameDispatcher? gameDispatcher;
    protected WSNetDispatcher? netDispatcher;

    public void New() => OnNew();

    public void Init()
    {
        BindHandles();
        AddListener();
        AddServerListener();
        OnInit();
    }

    public void StartUp() => OnStartUp();
    public void ConfigLoaded() => OnConfigLoaded();
    public void GameStart() => OnGameStart();

    public void Dispose()
    {
        RemoveListener();
        RemoveServerListener();
        OnDispose();
        UnbindHandles();
    }

    protected virtual void BindHandles()
    {
        moduleMgr = ModuleMgr.Instance;
        modelDispatcher = ModelDispatcher.Instance;
        intKeyDispatcher = IntKeyDispatcher.Instance;
        ctrlDispatcher = CtrlDispatcher.Instance;
        uiCtrlDispatcher = UICtrlDispatcher.Instance;
        preferencesDispatcher = PreferencesDispatcher.Instance;
        gameDispatcher = GameDispatcher.Instance;
        netDispatcher = WSNetDispatcher.Instance;
    }

    protected virtual void UnbindHandles()
    {
        moduleMgr = null;
        modelDispatcher = null;
        intKeyDispatcher = null;
        ctrlDispatcher = null;
        uiCtrlDispatcher = null;
        preferencesDispatcher = null;
        gameDispatcher = null;
        netDispatcher = null;
    }

    protected virtual void OnNew() { }
    protected abstract void OnInit();
    protected virtual void OnStartUp() { }
    protected virtual void OnConfigLoaded() { }
    protected virtual void OnGameStart() { }
    protected abstract void OnDispose();
    protected virtual void AddListener() { }
    protected virtual void RemoveListener() { }
    protected virtual void AddServerListener() { }
    protected virtual void RemoveServerListener() { }
}
