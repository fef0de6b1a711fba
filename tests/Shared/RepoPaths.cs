namespace TestSupport;

/// <summary>The repository checkout the tests run from: the folder holding Game.slnx above the build output.</summary>
public static class RepoPaths
{
    private static readonly Lazy<string> _root = new(Find);

    public static string Root => _root.Value;

    /// <summary>A folder or file under <c>assets/</c>.</summary>
    public static string Assets(params string[] parts) => Path.Combine([Root, "assets", .. parts]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
