using OrbitCore;

namespace ProjectApp;

/// <summary>Logical scene 1.</summary>
public sealed class LobbyScene : BaseScene
{
    public override int SceneId => 1;
    public override int PreloadId => 1;
}
