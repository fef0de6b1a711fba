namespace OrbitCore;

/// <summary>An event of a <see cref="BaseComponentState"/>: the other state and two objects.</summary>
public sealed class StateEvent
{
    private readonly List<Action<IComponentState?, object?, object?>> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action<IComponentState?, object?, object?> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<IComponentState?, object?, object?> listener) => _listeners.Remove(listener);

    public void Invoke(IComponentState? state, object? arg1, object? arg2)
    {
        foreach (var l in _listeners.ToArray()) l(state, arg1, arg2);
    }
}
