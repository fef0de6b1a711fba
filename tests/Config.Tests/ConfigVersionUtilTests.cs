/*
 * Pins which version texts may become part of a configuration file name, and that the name is "W"
 * plus the version.
 */
using OrbitCore;

namespace Config.Tests;

public sealed class ConfigVersionUtilTests
{
    [Theory]
    [InlineData("1.0.3", true)]
    [InlineData("20240101_a-b.C9", true)]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("..", false)]
    [InlineData("1..2", false)]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("a b", false)]
    [InlineData("a:b", false)]
    [InlineData("版本", false)]
    [InlineData("a\0b", false)]
    public void Only_letters_digits_dot_underscore_and_dash_pass(string? version, bool safe)
    {
        Assert.Equal(safe, ConfigVersionUtil.IsSafeVersion(version));
        // A refused version yields null, not a shortened or cleaned name, so callers must handle
        // null.
        Assert.Equal(safe ? "W" + version : null, ConfigVersionUtil.ToServerConfigFileName(version));
    }

    /// <summary>
    /// Checks both sides of the limit: `MaxLength` characters pass and one more fails.
    /// </summary>
    [Fact]
    public void Overlong_versions_are_rejected()
    {
        Assert.True(ConfigVersionUtil.IsSafeVersion(new string('a', ConfigVersionUtil.MaxLength)));
        Assert.False(ConfigVersionUtil.IsSafeVersion(new string('a', ConfigVersionUtil.MaxLength + 1)));
    }
}
