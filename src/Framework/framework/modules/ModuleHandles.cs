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

    protected void Listen<TSelf, TKey, TArg>(Dispatcher<TSelf, TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
        where TSelf : Dispatcher<TSelf, TKey, TArg>, new()
        where TKey : notnull
        => subscriptions.Listen(dispatcher, key, handler);

    protected void Listen<TSelf, TKey, TValue>(BaseMainThreadDispatcher<TSelf, TKey, TValue>? dispatcher, TKey key, Action<TValue> handler)
        where TSelf : BaseMainThreadDispatcher<TSelf, TKey, TValue>, new()
        where TKey : notnull
        => subscriptions.Listen(dispatcher, key, handler);

    protected void Listen(WSNetDispatcher? dispatcher, string typeName, Action<BaseS2CJsonProto> handler)
        => subscriptions.Listen(dispatcher, typeName, handler);

    protected void ListenFirst<TSelf, TKey, TArg>(Dispatcher<TSelf, TKey, TArg>? dispatcher, TKey key, Action<TArg> handler)
        where TSelf : Dispatcher<TSelf, TKey, TArg>, new()
        where TKey : notnull
        => subscriptions.ListenFirst(dispatcher, key, handler);

    protected void ListenFirst<TSelf, TKey, TValue>(BaseMainThreadDispatcher<TSelf, TKey, TValue>? dispatcher, TKey key, Action<TValue> handler)
        where TSelf : BaseMainThreadDispatcher<TSelf, TKey, TValue>, new()
        where TKey : notnull
        => subscriptions.ListenFirst(dispatcher, key, handler);

    protected void ListenFirst(WSNetDispatcher? dispatcher, string typeName, Action<BaseS2CJsonProto> handler)
        => subscriptions.ListenFirst(dispatcher, typeName, handler);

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
