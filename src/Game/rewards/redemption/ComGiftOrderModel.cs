using OrbitCore;

namespace ProjectApp;

/// <summary>State of the gift order feature.</summary>
public sealed class ComGiftOrderModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
