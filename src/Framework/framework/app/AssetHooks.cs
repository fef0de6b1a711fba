using System.Collections;
using UiKit;

namespace OrbitCore;

/// <summary>
/// The registered <see cref="IAssetHooks"/>: the resources layer registers its own once, at start; until then,
/// and in a process without that layer, the framework runs without assets (no package loads, nothing to release).
/// </summary>
public static class AssetHooks
{
    private static readonly LayerRegistration<IAssetHooks> Slot = new("AssetHooks", new NoAssets(), "The application started without the resources layer; no asset or UI package can be loaded");

    /// <summary>The registered hooks, or the ones of a framework without assets.</summary>
    public static IAssetHooks Current => Slot.Current;

    public static bool IsRegistered => Slot.IsRegistered;

    /// <summary>Installs the layer's hooks for the process; the same type again changes nothing.</summary>
    public static void Register(IAssetHooks hooks) => Slot.Register(hooks);

    /// <summary>The application's start: an error in the log when the layer registered nothing.</summary>
    public static void CheckRegistered() => Slot.CheckRegistered();

    private sealed class NoAssets : IAssetHooks
    {
        public IAssetLoader NewAssetLoader() => new NoAssetLoader();
        public UiPackage? AddUIPackage(string packageName, string bundlePath) => null;
        public IEnumerator ReleaseSceneAssets() { yield break; }
    }

    private sealed class NoAssetLoader : IAssetLoader
    {
        public void Release() { }
        public void Dispose() { }
    }
}
