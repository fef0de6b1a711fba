namespace OrbitCore;

/// <summary>One load of <see cref="ResourcesLoader"/>: the path, the mode, the kind and the kind's callback.</summary>
public sealed class ResourceLoadRequest
{
    public ResourceLoadRequest(string path, bool sync, AssetType kind, Delegate? callback, Type? genericType = null)
    {
        this.path = path;
        this.sync = sync;
        this.kind = kind;
        this.callback = callback;
        AssetType = AssetKinds.TypeOf(kind, genericType);
    }

    public readonly string path;
    public readonly bool sync;
    public readonly AssetType kind;
    /// <summary>The callback of <see cref="kind"/>'s type, or null.</summary>
    public readonly Delegate? callback;

    /// <summary>The type the load wants.</summary>
    public Type AssetType { get; }

    public void InvokeLoadedCallback(object? loaded) => AssetKinds.Deliver(kind, callback, loaded);
}
