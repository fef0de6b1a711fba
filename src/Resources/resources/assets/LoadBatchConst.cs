namespace OrbitCore;

/// <summary>How many load requests the load pipeline starts per frame.</summary>
public static class LoadBatchConst
{
    public const int BatchSize = 6;
}
