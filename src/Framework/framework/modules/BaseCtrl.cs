/*
 * Drives a controller through public steps that ModuleMgr calls, each passing on to a hook a
 * subclass may fill in. Init takes the dispatcher handles that the listener hooks and OnInit can
 * use, and Dispose drops them last. The enabled flag is read anew at each guarded step, so
 * clearing it before New skips creation, Init and Dispose alike.
 */
namespace OrbitCore;

/// <summary>Base of a feature's logic object; a disabled controller skips every hook but the config-loaded one.</summary>
public abstract class BaseCtrl : ModuleHandles
{
    public string? ctrlName;
    public bool enabled = true;
    protected CtrlStringDispatcher? ctrlStringDispatcher;

    public bool IsCreated { get; private set; }

    public void New()
    {
        if (!enabled) return;
        OnNew();
        // Set only after OnNew returns, so an exception there leaves it false.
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
        ClearSubscriptions();
        // Runs with listeners already gone but handles still set, so a subclass can still reach
        // its dispatchers here.
        OnDispose();
        UnbindHandles();
        IsCreated = false;
    }

    protected override void BindHandles()
    {
        base.BindHandles();
        ctrlStringDispatcher = CtrlStringDispatcher.Instance;
    }

    protected override void UnbindHandles()
    {
        base.UnbindHandles();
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
