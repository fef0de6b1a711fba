namespace AssetBuild;

/// <summary>A source that cannot be built; <see cref="File"/> names it when known. One exception may carry several problems.</summary>
public sealed class AssetBuildException : Exception
{
    public AssetBuildException(string message, string? file = null) : base(message)
    {
        File = file;
        Problems = [this];
    }

    public AssetBuildException(IReadOnlyList<AssetBuildException> problems)
        : base(string.Join(Environment.NewLine, problems.Select(p => (p.File is null ? "" : p.File + ": ") + p.Message)))
    {
        File = problems.Count > 0 ? problems[0].File : null;
        Problems = problems;
    }

    public string? File { get; }

    /// <summary>Every problem found, this one alone when it was raised by itself.</summary>
    public IReadOnlyList<AssetBuildException> Problems { get; }
}
