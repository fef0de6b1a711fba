using Engine.Rendering;

namespace OrbitCore;

/// <summary>Keeps the permanent materials, shaders and fonts referenced for the whole run.</summary>
public sealed class PermanentAssetCache : BaseMgr<PermanentAssetCache>
{
    private Dictionary<string, Shader?>? permanentShaders = new(StringComparer.Ordinal);
    private Dictionary<string, Material?>? permanentMaterials = new(StringComparer.Ordinal);
    private Dictionary<string, FontAsset?>? permanentFonts = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Shader?> PermanentShaders => permanentShaders ?? new();
    public IReadOnlyDictionary<string, Material?> PermanentMaterials => permanentMaterials ?? new();
    public IReadOnlyDictionary<string, FontAsset?> PermanentFonts => permanentFonts ?? new();

    /// <summary>How many times the shaders were warmed up.</summary>
    public int WarmUpCount { get; private set; }

    /// <summary>Copies the permanent materials, shaders and fonts out of the asset cache, then warms up the shaders.</summary>
    public void Fill()
    {
        var loader = ResMgr.SharedLoader;
        foreach (var (path, kind) in ResMgr.Instance.GetPermanentAssets())
        {
            switch (kind)
            {
                case AssetType.Material when permanentMaterials is not null: permanentMaterials[path] = loader.GetCacheAsset<Material>(path); break;
                case AssetType.Shader when permanentShaders is not null: permanentShaders[path] = loader.GetCacheAsset<Shader>(path); break;
                case AssetType.Font when permanentFonts is not null: permanentFonts[path] = loader.GetCacheAsset<FontAsset>(path); break;
            }
        }
        WarmUpAllShaders();
    }

    /// <summary>This engine compiles nothing ahead of drawing: the warm-up only counts.</summary>
    private void WarmUpAllShaders() => WarmUpCount++;

    public override void Dispose()
    {
        base.Dispose();
        permanentShaders?.Clear();
        permanentShaders = null;
        permanentMaterials?.Clear();
        permanentMaterials = null;
        permanentFonts?.Clear();
        permanentFonts = null;
    }
}
