namespace OrbitCore;

/// <summary>Base of a feature's logic object; a disabled controller skips every hook but the config-loaded one.</summary>
public abstract class BaseCtrl
{
    public string? ctrlName;
    public bool enabled = true;
    protected ModuleMgr? moduleMgr;
    protected ModelDispatcher? modelDispatcher;
    protected IntKeyDispatcher? intKeyDispatcher;
    protected CtrlDispatcher? ctrlDispatcher;
    protected UICtrlDispatcher? uiCtrlDispatcher;
    protected PreferencesDispatcher? preferencesDispatcher;
    protected GameDispatcher? gameDispatcher;
    protected WSNetDispatcher? netDispatcher;
    protected CtrlStringDispatcher? ctrlStringDispatcher;

    public bool IsCreated { get; private set; }

    public void New()
    {
        if (!enabled) return;
        OnNew();
        IsCreated = true;
    }

    public virtual void Init()
    {
        if (!enabled) return;
        BindHandles();
        AddListener();
        AddServerListener();
        OnInit();
    }

    public virtual void StartUp()
    {
        if (enabled) OnStartUp();
    }

    public virtual void GameStart()
    {
        if (enabled) OnGameStart();
    }

    public void ConfigLoaded() => OnConfigLoaded();

    public virtual void Dispose()
    {
        if (!enabled) return;
        RemoveListener();
        RemoveServerListener();
        OnDispose();
        UnbindHandles();
        IsCreated = false;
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
        ctrlStringDispatcher = CtrlStringDispatcher.Instance;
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
        ctrlStringDispatcher = null;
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
