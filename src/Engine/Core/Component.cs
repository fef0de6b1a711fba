using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Override the callbacks you need; the host calls only
/// the ones a type overrides. Every call is guarded: an exception is logged with the component's type and
/// only that call is lost.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;
    internal bool Awakened;
    internal bool Started;
    internal bool IsEnabledNow;
    internal int HostIndex = -1;
    internal ComponentTypeInfo TypeInfo = null!;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("Component is not attached.");
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled components of active objects get the per-frame callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    internal void RefreshEnabledState()
    {
        if (IsDestroyed || _owner is null) return;
        bool now = _enabled && _owner.ActiveInHierarchy && Awakened;
        if (now == IsEnabledNow) return;
        IsEnabledNow = now;
        var host = _owner.Host;
        if (now)
        {
            host.OnComponentEnabled(this);
            host.Guard(this, nameof(OnEnable), static c => c.OnEnable());
        }
        else
        {
            host.Routines.StopAll(this);
            host.OnComponentDisabled(this);
            host.Guard(this, nameof(OnDisable), static c => c.OnDisable());
        }
    }

    internal void DestroyInternal(bool wasActive)
    {
        if (IsDestroyed) return;
        var host = SceneObject.Host;
        if (IsEnabledNow)
        {
            IsEnabledNow = false;
            host.Routines.StopAll(this);
            host.OnComponentDisabled(this);
            host.Guard(this, nameof(OnDisable), static c => c.OnDisable());
        }
        if (Awakened) host.Guard(this, nameof(OnDestroy), static c => c.OnDestroy());
        IsDestroyed = true;
        host.UnregisterComponent(this);
        _ = wasActive;
    }

    internal Component CloneForInstantiate()
    {
        var clone = (Component)MemberwiseClone();
        clone._owner = null;
        clone.Awakened = false;
        clone.Started = false;
        clone.IsEnabledNow = false;
        clone.HostIndex = -1;
        clone.IsDestroyed = false;
        clone.OnCloned();
        return clone;
    }

    /// <summary>Called on the copy made by <see cref="SceneObject.Instantiate"/>, before it is attached; reset per-instance state here.</summary>
    protected virtual void OnCloned() { }

    // ---- callbacks ----

    /// <summary>Once, when the component first exists on an active object.</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first update the component takes part in.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    /// <summary>Immediate-mode drawing; the only place where <c>Gui</c> may be called.</summary>
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- routines ----

    /// <summary>Starts a frame-stepped routine owned by this component; it runs to its first wait now.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!IsEnabledNow)
            throw new InvalidOperationException($"Routine cannot start on inactive component {GetType().Name} of '{_owner?.Name}'.");
        return SceneObject.Host.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) SceneObject.Host.Routines.Stop(routine);
    }

    public void StopAllRoutines()
    {
        if (_owner is not null) _owner.Host.Routines.StopAll(this);
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public override string ToString() => $"{GetType().Name}({_owner?.Name})";
}
