using Engine.Routines;

namespace Engine.Bundles;

/// <summary>An asset loading from a bundle in a later frame; <see cref="Asset"/> is null when it failed (logged).</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    internal AssetBundleRequest(string name) => Name = name;

    public string Name { get; }
    public object? Asset { get; private set; }

    internal void Finish(object? asset)
    {
        Asset = asset;
        Complete();
    }
}
