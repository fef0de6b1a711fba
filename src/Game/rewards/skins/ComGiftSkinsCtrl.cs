using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the gift skins feature.</summary>
public sealed class ComGiftSkinsCtrl : BaseCtrl
{
    public static ComGiftSkinsCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
