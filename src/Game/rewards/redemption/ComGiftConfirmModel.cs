using OrbitCore;

namespace ProjectApp;

/// <summary>State of the gift confirm feature.</summary>
public sealed class ComGiftConfirmModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
