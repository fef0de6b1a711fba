using Engine.Routines;

namespace Engine.Resources;

/// <summary>A built-in resource loading in a later frame; <see cref="Asset"/> is null when it is missing (logged).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path, Type type)
    {
        Path = path;
        Type = type;
    }

    public string Path { get; }
    public Type Type { get; }
    public object? Asset { get; private set; }

    internal void Finish(object? asset)
    {
        Asset = asset;
        Complete();
    }
}
