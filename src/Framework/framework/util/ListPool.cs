namespace OrbitCore;

/// <summary>Process-wide pool of lists; a released list is emptied and must not be kept.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> Pool = new(null, static l => l.Clear());

    public static List<T> Get() => Pool.Get();

    public static void Release(List<T> list) => Pool.Release(list);
}
