using Engine.Core;

namespace OrbitCore;

/// <summary>On a copy made by <see cref="AssetBundleManager.Instantiate"/>: gives the asset's count back when the copy is destroyed.</summary>
public sealed class AssetStalker : Component
{
    protected override void OnDestroy() => AssetBundleManager.Instance.Destroy(SceneObject, true);
}
