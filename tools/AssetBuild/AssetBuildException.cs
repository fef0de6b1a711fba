namespace AssetBuild;

/// <summary>A source that cannot be built; <see cref="File"/> names it when known.</summary>
public sealed class AssetBuildException : Exception
{
    public AssetBuildException(string message, string? file = null) : base(message)
    {
        File = file;
    }

    public string? File { get; }
}
