using System.Collections;
using UiKit;

namespace OrbitCore;

/// <summary>
/// What the application framework asks of the resources layer, which sits above it: the loaders of scenes, the
/// UI packages and the release of a scene's assets. The resources layer registers one implementation at start
/// (<see cref="AssetHooks.Register"/>).
/// </summary>
public interface IAssetHooks
{
    /// <summary>A new asset loader for a scene.</summary>
    IAssetLoader NewAssetLoader();

    /// <summary>Adds the UI package from its bundle; null when it cannot be loaded (the resources layer logs why).</summary>
    UiPackage? AddUIPackage(string packageName, string bundlePath);

    /// <summary>Between two scenes: releases the last scene's assets and unloads what nothing uses.</summary>
    IEnumerator ReleaseSceneAssets();
}
