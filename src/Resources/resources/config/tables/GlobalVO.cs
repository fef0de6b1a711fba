using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "Global" table.</summary>
public class GlobalVO : BaseVO
{
    public string? staticDesc;
    public string? staticType;
}
