using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "Insterstitial" table.</summary>
public class InsterstitialVO : BaseVO
{
    public int activation;
    public int insertMax;
    public int insertInterval;
    public int intervalInvalid;
}
