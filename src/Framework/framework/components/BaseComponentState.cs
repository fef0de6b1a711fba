/*
 * Turns the enter and leave calls of a state into events whose StateEvent objects are made when
 * the first listener is added. Without listeners a call does nothing, and so does removing one
 * before any was added.
 */
using Engine.Core;

namespace OrbitCore;

/// <summary>A state component that announces entering and leaving through two events.</summary>
public class BaseComponentState : Component, IComponentState
{
    public StateEvent? _OnEnter;
    public StateEvent? _OnLeave;

    public event Action<IComponentState?, object?, object?> onEnter
    {
        add => (_OnEnter ??= new StateEvent()).AddListener(value);
        remove => _OnEnter?.RemoveListener(value);
    }

    public event Action<IComponentState?, object?, object?> onLeave
    {
        add => (_OnLeave ??= new StateEvent()).AddListener(value);
        remove => _OnLeave?.RemoveListener(value);
    }

    /// <summary>
    /// An override must call this base method, or onEnter listeners are not told.
    /// </summary>
    public virtual void OnEnter(IComponentState? other, object? arg1, object? arg2) => _OnEnter?.Invoke(other, arg1, arg2);

    public virtual void OnLeave(IComponentState? other, object? arg1, object? arg2) => _OnLeave?.Invoke(other, arg1, arg2);
}
