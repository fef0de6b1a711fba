/*
 * Drives a model through the steps ModuleMgr calls: New, then Init, which takes the handles before
 * the listener hooks and OnInit need them, and finally Dispose. Unlike a controller, a model has
 * no enabled flag, so its hooks run unconditionally.
 */
namespace OrbitCore;

/// <summary>Base of a feature's state object; the module registry drives its hooks.</summary>
public abstract class BaseModel : ModuleHandles
{
    public string? modelName;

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
        ClearSubscriptions();
        // Comes before UnbindHandles, which sets the handles to null, so the hook can still use
        // them.
        OnDispose();
        UnbindHandles();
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
