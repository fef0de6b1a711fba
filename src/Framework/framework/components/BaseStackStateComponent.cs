using Engine.Core;

namespace OrbitCore;

/// <summary>
/// A state of a <see cref="StackMachineComponent{T}"/>. The machine calls the untyped enter and leave steps, which
/// run the matching event first and then the state's own typed step.
/// </summary>
public abstract class BaseStackStateComponent : Component, IStackState
{
    public StackStateEvent? _OnEnter;
    public StackStateEvent? _OnLeave;

    public event Action<IStackState?, StackOperation, object?> OnEentEvent
    {
        add => (_OnEnter ??= new StackStateEvent()).AddListener(value);
        remove => _OnEnter?.RemoveListener(value);
    }

    public event Action<IStackState?, StackOperation, object?> OnLeaveEvent
    {
        add => (_OnLeave ??= new StackStateEvent()).AddListener(value);
        remove => _OnLeave?.RemoveListener(value);
    }

    public virtual uint StateId => 0;

    /// <summary>Unwraps <paramref name="operation"/> (a <see cref="StackOperation"/>), runs the enter event, then the typed step.</summary>
    public virtual void OnEnter(IComponentState? other, object operation, object? param)
    {
        var op = (StackOperation)operation;
        _OnEnter?.Invoke(other as IStackState, op, param);
        OnEnter(other as IStackState, op, param);
    }

    /// <summary>Unwraps <paramref name="operation"/> (a <see cref="StackOperation"/>), runs the leave event, then the typed step.</summary>
    public virtual void OnLeave(IComponentState? other, object operation, object? param)
    {
        var op = (StackOperation)operation;
        _OnLeave?.Invoke(other as IStackState, op, param);
        OnLeave(other as IStackState, op, param);
    }

    public abstract void OnRegister(Component machine);
    public abstract void OnRemove(Component machine);
    public abstract void OnEnter(IStackState? other, StackOperation operation, object? param);
    public abstract void OnLeave(IStackState? other, StackOperation operation, object? param);

    public virtual void OnUpdate() { }
    public virtual void OnFixedUpdate() { }
    public virtual void OnLateUpdate() { }

    protected override void OnDestroy()
    {
        _OnEnter = null;
        _OnLeave = null;
    }
}
