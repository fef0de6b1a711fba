namespace OrbitCore;

/// <summary>Process-wide pool of dictionaries; a released dictionary is emptied and must not be kept.</summary>
public static class DictionaryPool<TKey, TValue> where TKey : notnull
{
    private static readonly ObjectPool<Dictionary<TKey, TValue>> Pool = new(null, static d => d.Clear());

    public static Dictionary<TKey, TValue> Get() => Pool.Get();

    public static void Release(Dictionary<TKey, TValue> dictionary) => Pool.Release(dictionary);
}
