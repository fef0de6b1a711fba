namespace OrbitCore;

/// <summary>One named reference of a <see cref="ReferenceCollectorMB"/>.</summary>
public sealed class ReferenceCollectorData
{
    public int index;
    public string key = "";
    public object? obj;
    public ReferenceCollectorType type;
}
