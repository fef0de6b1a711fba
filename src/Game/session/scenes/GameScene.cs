using OrbitCore;

namespace ProjectApp;

/// <summary>Logical scene 2: a plain loading scene (gameplay) that also clears its preload set on exit.</summary>
public sealed class GameScene : PlainLoadingScene
{
    public override int SceneId => 2;
    public override int PreloadId => 2;
    protected override string StageName => "加载玩法";

    /// <summary>One loader for the class, shared by its instances.</summary>
    public override AssetLoader SceneAssetLoader => SceneClassLoader<GameScene>.Get();

    /// <summary>Disposes the class's loader and forgets it.</summary>
    public override void Dispose() => SceneClassLoader<GameScene>.Dispose();

    protected override void OnExit()
    {
        base.OnExit();
        PreloadSet.Clear();
    }
}
