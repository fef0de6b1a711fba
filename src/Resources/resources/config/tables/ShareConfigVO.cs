using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "ShareConfig" table.</summary>
public class ShareConfigVO : BaseVO
{
    public string? jump;
    public string? androidLink;
}
