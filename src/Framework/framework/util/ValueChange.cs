namespace OrbitCore;

/// <summary>An old and a new value; the value dispatcher reuses one record per value type.</summary>
public sealed class ValueChange<T>
{
    public T? oldValue;
    public T? newValue;
}
