using OrbitCore;

namespace ProjectApp;

/// <summary>Logical scene 1: a plain loading scene (lobby).</summary>
public sealed class LobbyScene : PlainLoadingScene
{
    public override int SceneId => 1;
    public override int PreloadId => 1;
    protected override string StageName => "加载大厅";

    /// <summary>One loader for the class, shared by its instances.</summary>
    public override AssetLoader SceneAssetLoader => SceneClassLoader<LobbyScene>.Get();

    /// <summary>Disposes the class's loader and forgets it.</summary>
    public override void Dispose() => SceneClassLoader<LobbyScene>.Dispose();
}
