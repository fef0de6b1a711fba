namespace OrbitCore;

/// <summary>A plain lazy singleton; <see cref="Dispose"/> forgets the instance.</summary>
public class Singleton<T> : IDisposable where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    internal static bool HasInstance => _instance is not null;

    public virtual void Dispose() => _instance = null;
}
