using OrbitCore;

namespace ProjectApp;

/// <summary>How often the rating prompt was opened on this installation, kept under "Rating_mTotalRatingCount".</summary>
public sealed class ComRatingModel : BaseModel
{
    public const string TotalRatingCountKey = "Rating_mTotalRatingCount";

    public int TotalRatingCount { get; private set; }

    protected override void OnInit() => TotalRatingCount = PrefsUtil.GetInt(TotalRatingCountKey, 0);

    protected override void OnDispose() { }

    public void AddRatingCount()
    {
        TotalRatingCount++;
        PrefsUtil.SetInt(TotalRatingCountKey, TotalRatingCount);
    }
}
