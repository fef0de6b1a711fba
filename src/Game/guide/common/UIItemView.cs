/*
 * Checks the component's type once, then runs the binding hooks from the constructor; each later
 * SetData stores a data object and asks the subclass to redraw.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>A view over one component that binds a data object to it; subclasses fill the hooks.</summary>
public abstract class UIItemView<T> where T : UiComponent
{
    protected readonly T view;
    protected UICtrlDispatcher uiCtrlDispatcher;
    protected CtrlDispatcher ctrlDispatcher;
    protected object? data;

    protected UIItemView(UiComponent component)
    {
        view = component as T ?? throw new ArgumentException(
            $"[UIItemView]The component is a {component?.GetType().Name ?? "null"}, not a {typeof(T).Name}.", nameof(component));
        uiCtrlDispatcher = UICtrlDispatcher.Instance;
        ctrlDispatcher = CtrlDispatcher.Instance;
        // Both hooks run before the subclass's constructor body, so overrides can use view and the
        // dispatchers, but not fields set in that body.
        OnBind();
        AddListener();
    }

    public T View => view;
    public object? Data => data;

    public void SetData(object? value)
    {
        data = value;
        OnRefresh();
    }

    protected virtual void OnBind() { }
    protected virtual void AddListener() { }
    protected virtual void RemoveListener() { }
    protected virtual void OnRefresh() { }
}
