using OrbitCore;

namespace ProjectApp;

/// <summary>State of the gift feature.</summary>
public sealed class ComGiftModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
