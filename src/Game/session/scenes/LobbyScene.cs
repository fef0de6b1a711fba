using OrbitCore;

namespace ProjectApp;

/// <summary>Logical scene 1: a plain loading scene (lobby).</summary>
public sealed class LobbyScene : PlainLoadingScene
{
    private static ref AssetLoader? assetLoader => ref RunValues.Instance.AssetLoader;

    public override int SceneId => 1;
    public override int PreloadId => 1;
    protected override string StageName => "加载大厅";

    /// <summary>One loader for the class, shared by its instances.</summary>
    public override AssetLoader SceneAssetLoader => assetLoader ??= new AssetLoader();

    /// <summary>Disposes the class's loader and forgets it.</summary>
    public override void Dispose()
    {
        assetLoader?.Dispose();
        assetLoader = null;
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public AssetLoader? AssetLoader;
    }
}
