namespace OrbitCore;

/// <summary>The per-view loader record: the paths a view loaded, released and disposed with the view.</summary>
public sealed class DynamicAssetLoader : IAssetLoader
{
    private readonly ResMgr mgr = ResMgr.Instance;
    private List<string>? loadedPaths = new();

    public ResMgr Mgr => mgr;

    public IReadOnlyList<string> LoadedPaths => (IReadOnlyList<string>?)loadedPaths ?? [];

    public void Release() => loadedPaths?.Clear();

    public void Dispose()
    {
        loadedPaths?.Clear();
        loadedPaths = null;
    }
}
