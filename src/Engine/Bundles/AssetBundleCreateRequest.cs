using Engine.Routines;

namespace Engine.Bundles;

/// <summary>A bundle opening in a later frame; <see cref="AssetBundle"/> is null when it failed (logged).</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest(string path) => Path = path;

    public string Path { get; }
    public AssetBundle? AssetBundle { get; private set; }

    internal void Finish(AssetBundle? bundle)
    {
        AssetBundle = bundle;
        Complete();
    }
}
