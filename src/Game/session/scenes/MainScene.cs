using OrbitCore;

namespace ProjectApp;

/// <summary>Logical scene 0.</summary>
public sealed class MainScene : BaseScene
{
    public override int SceneId => 0;
    public override int PreloadId => 0;
}
