using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "AppLocal" table.</summary>
public class AppLocalVO : BaseVO
{
    public int value;
}
