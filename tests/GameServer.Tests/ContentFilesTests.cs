/*
 * Checks how a requested path becomes a file below the content folder, in two stages. The first
 * class tests the name rule applied to a single path segment, with no disk access. The second
 * builds a real folder tree with symbolic links and asks ContentFiles to resolve paths through it,
 * expecting a result for links that end inside the content folder and null plus a logged warning
 * for the rest.
 */
using GameServer.Http;

namespace GameServer.Tests;

/// <summary>Which path segments the file endpoints accept: plain ASCII file names only.</summary>
public sealed class ContentFilesTests
{
    /// <summary>
    /// A leading dot is refused but a trailing one passes, which also rules out "." and "..". The
    /// last rows hold a non-ASCII letter, a full-width letter and a NUL, so a check based on
    /// Unicode letter classes would fail here.
    /// </summary>
    [Theory]
    [InlineData("version.txt", true)]
    [InlineData("ui.ab", true)]
    [InlineData("_a-b.c", true)]
    [InlineData("-x", true)]
    [InlineData("x.", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData(".hidden", false)]
    [InlineData("a b", false)]
    [InlineData("a\\b", false)]
    [InlineData("a%2fb", false)]
    [InlineData("caf\u00e9", false)]
    [InlineData("\uff41", false)]
    [InlineData("a\0", false)]
    public void Segments_are_plain_file_names(string segment, bool safe) => Assert.Equal(safe, ContentFiles.IsSafeSegment(segment));

    /// <summary>
    /// Both sides of the limit are compared as one pair: 128 characters pass and 129 do not.
    /// </summary>
    [Fact]
    public void A_segment_is_at_most_128_characters() =>
        Assert.Equal((true, false), (ContentFiles.IsSafeSegment(new string('a', 128)), ContentFiles.IsSafeSegment(new string('a', 129))));
}

/// <summary>Symbolic links below the content folder: followed while they stay inside it, refused when they lead out.</summary>
public sealed class ContentLinkTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each theory row, so each row builds and deletes its own
    /// uniquely named tree.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "content-links-" + Guid.NewGuid().ToString("N"));

    public ContentLinkTests()
    {
        var content = Path.Combine(_folder, "real-content");
        var outside = Path.Combine(_folder, "outside");
        Directory.CreateDirectory(Path.Combine(content, "sub"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(content, "version.txt"), "1");
        File.WriteAllText(Path.Combine(content, "sub", "inner.txt"), "inner");
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "secret");
        File.CreateSymbolicLink(Path.Combine(content, "secret.txt"), Path.Combine(outside, "secret.txt"));
        // A relative target counts from the folder that holds the link, so this one climbs out of
        // real-content into outside.
        File.CreateSymbolicLink(Path.Combine(content, "relative.txt"), "../outside/secret.txt");
        Directory.CreateSymbolicLink(Path.Combine(content, "out"), outside);
        File.CreateSymbolicLink(Path.Combine(content, "alias.txt"), "sub/inner.txt");
        Directory.CreateSymbolicLink(Path.Combine(content, "again"), "sub");
        // Passes through another link and several parent steps before it leaves the content
        // folder, so looking at the first step alone would not reveal where it ends.
        File.CreateSymbolicLink(Path.Combine(content, "via-again.txt"), "again/../sub/../../outside/secret.txt");
        // The two links point at each other, so following them never reaches a file.
        File.CreateSymbolicLink(Path.Combine(content, "loop-a.txt"), "loop-b.txt");
        File.CreateSymbolicLink(Path.Combine(content, "loop-b.txt"), "loop-a.txt");
        // The content folder itself may be reached through a link.
        Directory.CreateSymbolicLink(Path.Combine(_folder, "content"), content);
    }

    /// <summary>
    /// A recursive delete removes the links themselves and does not follow them.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("version.txt", true)]
    [InlineData("sub/inner.txt", true)]
    [InlineData("alias.txt", true)]
    [InlineData("again/inner.txt", true)]
    [InlineData("secret.txt", false)]
    [InlineData("relative.txt", false)]
    [InlineData("out/secret.txt", false)]
    [InlineData("via-again.txt", false)]
    [InlineData("loop-a.txt", false)]
    public void A_link_is_served_only_while_it_resolves_inside_the_content_folder(string path, bool served)
    {
        var log = new LogCapture();
        var resolved = new ContentFiles(Path.Combine(_folder, "content"), log.CreateLogger("content")).Resolve(path);
        Assert.Equal(served, resolved is not null);
        // The warning must appear exactly when the path is refused, so a served link that logs one
        // fails as well.
        bool warned = log.Lines.Any(l => l.Level == Microsoft.Extensions.Logging.LogLevel.Warning && l.Text.EndsWith("; refused", StringComparison.Ordinal));
        Assert.Equal(!served, warned);
    }
}
