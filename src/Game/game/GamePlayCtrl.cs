using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the game play feature.</summary>
public sealed class GamePlayCtrl : BaseCtrl
{
    public static GamePlayCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
