using Engine;

namespace UiKit;

/// <summary>
/// Reaches the toolkit's state on the current engine host: each registry, list and setting of the toolkit
/// lives in a state object of the host (<see cref="EngineHost.GetState{T}"/>), so a run's UI state ends with its
/// host. With no host running, one process-wide state per type takes what is set meanwhile; no host reads it.
/// </summary>
internal static class UiHost
{
    public static T State<T>() where T : class, new() =>
        EngineHost.HasCurrent ? EngineHost.Current.GetState<T>() : Unhosted<T>.Value;

    private static class Unhosted<T> where T : class, new()
    {
        public static readonly T Value = new();
    }
}
