using OrbitCore;

namespace ProjectApp;

/// <summary>State of the gift feature.</summary>
public sealed class ComGiftModel : BaseModel
{
    private readonly List<string> skinIcons = new();

    /// <summary>The time-limited redeem offer runs; off while the gift programme is not running.</summary>
    public bool IsCrazyRedeemActive => false;

    /// <summary>Names of the skin icons the skins button cycles through, items of "A000_common".</summary>
    public List<string> GetSkinIconList() => skinIcons;

    protected override void OnInit() { }

    protected override void OnDispose() { }
}
