namespace OrbitCore;

/// <summary>
/// The handles every model, controller and view keeps to the module manager and the shared dispatchers: taken
/// when the object is set up, dropped when it is disposed.
/// </summary>
public abstract class ModuleHandles
{
    protected ModuleMgr? moduleMgr;
    protected ModelDispatcher? modelDispatcher;
    protected IntKeyDispatcher? intKeyDispatcher;
    protected CtrlDispatcher? ctrlDispatcher;
    protected UICtrlDispatcher? uiCtrlDispatcher;
    protected PreferencesDispatcher? preferencesDispatcher;
    protected GameDispatcher? gameDispatcher;
    protected WSNetDispatcher? netDispatcher;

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
}
