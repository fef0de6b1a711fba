namespace OrbitCore;

/// <summary>An event of a <see cref="BaseComponentState"/>: the other state and two objects.</summary>
public sealed class StateEvent
{
    private readonly List<Action<IComponentState?, object?, object?>> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action<IComponentState?, object?, object?> listener) => listeners.Add(listener);

    public void RemoveListener(Action<IComponentState?, object?, object?> listener) => listeners.Remove(listener);

    public void Invoke(IComponentState? state, object? arg1, object? arg2)
    {
        foreach (var l in listeners.ToArray()) l(state, arg1, arg2);
    }
}
