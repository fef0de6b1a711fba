namespace OrbitCore;

/// <summary>An event of a <see cref="BaseStackStateComponent"/>: the other state, the operation and the caller's parameter.</summary>
public sealed class StackStateEvent
{
    private readonly List<Action<IStackState?, StackOperation, object?>> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action<IStackState?, StackOperation, object?> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<IStackState?, StackOperation, object?> listener) => _listeners.Remove(listener);

    public void Invoke(IStackState? state, StackOperation operation, object? param)
    {
        foreach (var l in _listeners.ToArray()) l(state, operation, param);
    }
}
