namespace OrbitCore;

/// <summary>An event of a <see cref="BaseStackStateComponent"/>: the other state, the operation and the caller's parameter.</summary>
public sealed class StackStateEvent
{
    private readonly List<Action<IStackState?, StackOperation, object?>> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action<IStackState?, StackOperation, object?> listener) => listeners.Add(listener);

    public void RemoveListener(Action<IStackState?, StackOperation, object?> listener) => listeners.Remove(listener);

    public void Invoke(IStackState? state, StackOperation operation, object? param)
    {
        foreach (var l in listeners.ToArray()) l(state, operation, param);
    }
}
