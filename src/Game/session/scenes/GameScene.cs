using OrbitCore;

namespace ProjectApp;

/// <summary>Logical scene 2.</summary>
public sealed class GameScene : BaseScene
{
    public override int SceneId => 2;
    public override int PreloadId => 2;
}
