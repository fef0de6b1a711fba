using OrbitCore;

namespace ProjectApp;

/// <summary>State of the rating feature.</summary>
public sealed class ComRatingModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
