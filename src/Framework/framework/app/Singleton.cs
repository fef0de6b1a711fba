namespace OrbitCore;

/// <summary>A plain lazy singleton of the current <see cref="RunScope"/>; <see cref="Dispose"/> forgets the instance.</summary>
public class Singleton<T> : IDisposable where T : class, new()
{
    public static T Instance => RunSlot<T>.Get() ?? Create();

    internal static bool HasInstance => RunSlot<T>.Get() is not null;

    private static T Create()
    {
        var made = new T();
        RunSlot<T>.Set(made);
        return made;
    }

    public virtual void Dispose()
    {
        if (this is T self) RunSlot<T>.Clear(self);
    }
}
