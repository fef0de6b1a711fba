using System.Collections.Concurrent;
using System.Reflection;
using UiKit;

namespace OrbitCore;

/// <summary>
/// A view with a typed controller and component. Its configuration comes from the <see cref="UIViewAttribute"/>
/// on its class; a view whose configuration is computed at run time overrides <see cref="OnInitConfig"/> and
/// calls this one first. <see cref="View"/> is the created component; when that is not a <typeparamref name="TView"/>
/// the mismatch is logged and <see cref="OnBind(TView)"/> is not called. A component class of the game's own that no
/// package binder registered is registered for the declared item when the view is first created, so a new window's
/// component needs no binder line.
/// </summary>
public abstract class BaseUI<TCtrl, TView> : BaseUI
    where TCtrl : BaseUICtrl
    where TView : UiComponent, new()
{
    // The toolkit's own classes are chosen by the item itself; only a class of ours is registered for it.
    private static readonly Func<UiComponent>? Maker =
        typeof(TView).Assembly == typeof(UiComponent).Assembly ? null : static () => new TView();

    private static readonly ConcurrentDictionary<Type, UIViewAttribute?> Declared = new();

    protected readonly TCtrl? ctrl;
    protected TView? view;

    protected BaseUI(TCtrl? ctrl) : base(ctrl) => this.ctrl = ctrl;

    public TCtrl? Ctrl => ctrl;
    public TView? View => view;

    public override Func<UiComponent>? ComponentMaker => Maker;

    protected override void OnInitConfig(UIConfig config)
    {
        var declared = Declared.GetOrAdd(GetType(), static t => t.GetCustomAttribute<UIViewAttribute>(inherit: true));
        if (declared is null)
        {
            LogUtil.LogError($"[{uiName}]The view declares no {nameof(UIViewAttribute)}; it has no package or component to show.");
            return;
        }
        declared.ApplyTo(config);
    }

    /// <summary>Takes the created component as <see cref="View"/> and binds it; a component of another type is
    /// logged and not bound.</summary>
    protected sealed override void OnBind()
    {
        view = uiComponent as TView;
        if (view is null)
        {
            LogUtil.LogError($"[{uiName}]The component is not a {typeof(TView).Name}.");
            return;
        }
        OnBind(view);
    }

    /// <summary>Binds the created component, known to be a <typeparamref name="TView"/>.</summary>
    protected virtual void OnBind(TView view) { }
}
