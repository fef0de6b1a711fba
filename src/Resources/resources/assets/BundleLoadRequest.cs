namespace OrbitCore;

/// <summary>One asset request of <see cref="AssetBundleLoader"/>: the bundle, the asset, the kind and its callback.</summary>
public sealed class BundleLoadRequest(string bundleName, string assetName, bool sync, AssetType kind, Delegate? callback)
{
    public string bundleName = bundleName;
    public string assetName = assetName;
    public readonly bool sync = sync;
    public readonly AssetType kind = kind;
    /// <summary>The type asked of the bundle.</summary>
    public readonly Type assetType = AssetKinds.TypeOf(kind);
    public readonly Delegate? callback = callback;

    public void InvokeLoadedCallback(object? loaded) => AssetKinds.Deliver(kind, callback, loaded);
}
