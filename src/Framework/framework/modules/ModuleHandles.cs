namespace OrbitCore;

/// <summary>
/// The handles every model, controller and view keeps to the module manager and the shared dispatchers: taken
/// when the object is set up, dropped when it is disposed. Listeners added through <c>Listen</c> are removed
/// when the object stops listening (its dispose, or a view's close) and at the latest when the handles drop.
/// </summary>
public abstract class ModuleHandles
{
    private readonly Subscriptions subscriptions = new();
    protected ModuleMgr? moduleMgr;
    protected ModelDispatcher? modelDispatcher;
    protected IntKeyDispatcher? intKeyDispatcher;
    protected CtrlDispatcher? ctrlDispatcher;
    protected UICtrlDispatcher? uiCtrlDispatcher;
    protected PreferencesDispatcher? preferencesDispatcher;
    protected GameDispatcher? gameDispatcher;
    protected IListenerLists<string, BaseS2CJsonProto>? netDispatcher;

    protected virtual void BindHandles()
    {
        moduleMgr = ModuleMgr.Instance;
        modelDispatcher = ModelDispatcher.Instance;
        intKeyDispatcher = IntKeyDispatcher.Instance;
        ctrlDispatcher = CtrlDispatcher.Instance;
        uiCtrlDispatcher = UICtrlDispatcher.Instance;
        preferencesDispatcher = PreferencesDispatcher.Instance;
        gameDispatcher = GameDispatcher.Instance;
        netDispatcher = NetHooks.Current.NetDispatcher;
    }

    protected void Listen<TKey, TArg>(IListenerLists<TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
        => subscriptions.Listen(dispatcher, key, handler);

    /// <summary>Like <c>Listen</c> with a priority listener, run before the others of its key.</summary>
    protected void ListenFirst<TKey, TArg>(IListenerLists<TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
        => subscriptions.ListenFirst(dispatcher, key, handler);

    /// <summary>Removes every listener added through <c>Listen</c> or <c>ListenFirst</c>, the last added first.</summary>
    protected void ClearSubscriptions() => subscriptions.Clear();

    protected virtual void UnbindHandles()
    {
        ClearSubscriptions();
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
