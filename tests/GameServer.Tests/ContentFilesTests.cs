using GameServer.Http;

namespace GameServer.Tests;

/// <summary>Which path segments the file endpoints accept: plain ASCII file names only.</summary>
public sealed class ContentFilesTests
{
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

    [Fact]
    public void A_segment_is_at_most_128_characters() =>
        Assert.Equal((true, false), (ContentFiles.IsSafeSegment(new string('a', 128)), ContentFiles.IsSafeSegment(new string('a', 129))));
}
