using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the toast feature.</summary>
public sealed class ComToastCtrl : BaseCtrl
{
    public static ComToastCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
