using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "CardLocal" table.</summary>
public class CardLocalVO : BaseVO
{
    public string? Name;
    public string[]? Codename;
    public float Value;
    public string? currency;
}
