using OrbitCore;

namespace ProjectApp;

/// <summary>Logical scene 2: a plain loading scene (gameplay) that also clears its preload set on exit.</summary>
public sealed class GameScene : PlainLoadingScene
{
    private static ref AssetLoader? assetLoader => ref RunValues.Instance.AssetLoader;

    public override int SceneId => 2;
    public override int PreloadId => 2;
    protected override string StageName => "加载玩法";

    /// <summary>One loader for the class, shared by its instances.</summary>
    public override AssetLoader SceneAssetLoader => assetLoader ??= new AssetLoader();

    /// <summary>Disposes the class's loader and forgets it.</summary>
    public override void Dispose()
    {
        assetLoader?.Dispose();
        assetLoader = null;
    }

    protected override void OnExit()
    {
        base.OnExit();
        PreloadSet.Clear();
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public AssetLoader? AssetLoader;
    }
}
