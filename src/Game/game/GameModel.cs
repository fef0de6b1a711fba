using OrbitCore;

namespace ProjectApp;

/// <summary>State of the game feature.</summary>
public sealed class GameModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
