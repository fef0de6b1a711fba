using System.Collections;
using UiKit;

namespace OrbitCore;

/// <summary>
/// Registers the resources and configuration layer with the framework below it (<see cref="AssetHooks"/>). Run
/// once at start, before the application starts; running it again changes nothing.
/// </summary>
public static class ResourcesLayer
{
    public static void Install() => AssetHooks.Register(Hooks.Instance);

    private sealed class Hooks : IAssetHooks
    {
        public static readonly Hooks Instance = new();

        public IAssetLoader NewAssetLoader() => new AssetLoader();

        public UiPackage? AddUIPackage(string packageName, string bundlePath) => ResMgr.Instance.AddUIPackageFromBundle(packageName, bundlePath);

        public IEnumerator ReleaseSceneAssets()
        {
            var res = ResMgr.Instance;
            res.ReleaseSceneAssets();
            res.ClearSceneAssetCache();
            yield return res.UnloadUnusedAssets(true);
        }
    }
}
