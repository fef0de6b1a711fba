using Engine.Bundles;

namespace OrbitCore;

/// <summary>One bundle open through <see cref="AssetBundleMgr"/>, with the count of dependants and delivered assets holding it.</summary>
public sealed class LoadedBundle(string name, AssetBundle bundle, bool isResident)
{
    public string Name { get; } = name;
    public AssetBundle? Bundle { get; private set; } = bundle;
    public int RefCount { get; private set; }
    public bool IsResident { get; } = isResident;

    public void AddRef() => RefCount++;

    public void Release() => RefCount--;

    public bool CanUnload() => !IsResident && RefCount <= 0;

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> also the objects loaded from it.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        Bundle?.Unload(unloadAllLoadedObjects);
        Bundle = null;
    }
}
