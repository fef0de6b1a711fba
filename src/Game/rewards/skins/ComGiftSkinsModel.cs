using OrbitCore;

namespace ProjectApp;

/// <summary>State of the gift skins feature.</summary>
public sealed class ComGiftSkinsModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
