namespace OrbitCore;

/// <summary>
/// What one feature registers: any of a model, a controller, a view type and the view's UI controller, each
/// under its class name. A feature table lists features in registration order; each kind is registered in
/// table order, and every instance is made at its own registration step.
/// </summary>
public sealed class Feature
{
    private Func<BaseModel>? newModel;
    private Func<BaseCtrl>? newCtrl;
    private Func<BaseUICtrl>? newUICtrl;

    private Feature() { }

    public Type? ModelType { get; private set; }
    public Type? CtrlType { get; private set; }
    public Type? ViewType { get; private set; }
    public Type? UICtrlType { get; private set; }

    /// <summary>A window: its view class and the UI controller that opens it.</summary>
    public static Feature Window<TUI, TUICtrl>() where TUI : BaseUI where TUICtrl : BaseUICtrl, new() =>
        new() { ViewType = typeof(TUI), UICtrlType = typeof(TUICtrl), newUICtrl = static () => new TUICtrl() };

    public static Feature Model<T>() where T : BaseModel, new() => new Feature().WithModel<T>();

    public static Feature Ctrl<T>() where T : BaseCtrl, new() => new Feature().WithCtrl<T>();

    public Feature WithModel<T>() where T : BaseModel, new()
    {
        ModelType = typeof(T);
        newModel = static () => new T();
        return this;
    }

    public Feature WithCtrl<T>() where T : BaseCtrl, new()
    {
        CtrlType = typeof(T);
        newCtrl = static () => new T();
        return this;
    }

    public static void RegisterModels(IEnumerable<Feature> table) => Make(table, f => f.newModel, ModuleMgr.Instance.RegisterModel);

    public static void RegisterUITypes(IEnumerable<Feature> table)
    {
        var mgr = ModuleMgr.Instance;
        foreach (var f in table)
            if (f.ViewType is { } view) mgr.RegisterUIType(view.Name, view);
    }

    public static void RegisterCtrls(IEnumerable<Feature> table) => Make(table, f => f.newCtrl, ModuleMgr.Instance.RegisterCtrl);

    public static void RegisterUICtrls(IEnumerable<Feature> table) => Make(table, f => f.newUICtrl, ModuleMgr.Instance.RegisterUICtrl);

    /// <summary>Makes each entry's object of one kind and registers it under its class name.</summary>
    private static void Make<T>(IEnumerable<Feature> table, Func<Feature, Func<T>?> maker, Action<string, T> register) where T : class
    {
        foreach (var f in table)
        {
            if (maker(f) is not { } make) continue;
            var made = make();
            register(made.GetType().Name, made);
        }
    }
}

/// <summary>Marks the program's feature table; the build writes the registered-name tables from it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FeatureTableAttribute : Attribute;
