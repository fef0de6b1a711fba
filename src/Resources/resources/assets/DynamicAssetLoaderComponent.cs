using Engine.Core;

namespace OrbitCore;

/// <summary>Holds a view's <see cref="DynamicAssetLoader"/> and releases it when its scene object is destroyed.</summary>
public sealed class DynamicAssetLoaderComponent : Component
{
    private DynamicAssetLoader? loader;

    public DynamicAssetLoader? Loader => loader;

    public void Set(DynamicAssetLoader? value) => loader = value;

    protected override void OnDestroy() => loader?.Release();

    protected override void OnApplicationQuit() => loader = null;
}
