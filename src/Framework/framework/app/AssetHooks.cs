using System.Collections;
using UiKit;

namespace OrbitCore;

/// <summary>
/// The registered <see cref="IAssetHooks"/>: the resources layer registers its own once, at start; until then,
/// and in a process without that layer, the framework runs without assets (no package loads, nothing to release).
/// </summary>
public static class AssetHooks
{
    private static IAssetHooks? registered;
    private static readonly IAssetHooks Standalone = new NoAssets();

    /// <summary>The registered hooks, or the ones of a framework without assets.</summary>
    public static IAssetHooks Current => Volatile.Read(ref registered) ?? Standalone;

    public static bool IsRegistered => Volatile.Read(ref registered) is not null;

    /// <summary>Installs the resources layer's hooks for the process; the same type again changes nothing.</summary>
    public static void Register(IAssetHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        var before = Interlocked.Exchange(ref registered, hooks);
        if (before is not null && before.GetType() != hooks.GetType())
            Engine.Logging.EngineLog.Warning("[AssetHooks]" + hooks.GetType().Name + " replaces " + before.GetType().Name);
    }

    /// <summary>The application's start: an error in the log when no resources layer registered.</summary>
    public static void CheckRegistered()
    {
        if (!IsRegistered) LogUtil.LogError("[AssetHooks]The application started without the resources layer; no asset or UI package can be loaded");
    }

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
