using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the gift confirm feature.</summary>
public sealed class ComGiftConfirmCtrl : BaseCtrl
{
    public static ComGiftConfirmCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
