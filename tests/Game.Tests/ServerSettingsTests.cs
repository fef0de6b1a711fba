/*
 * Follows the server configuration from a login reply to the stored file and on to the version
 * named in the next request. Each test runs on its own SessionHost; those that store a
 * configuration create the folders with CheckAppDir first, then apply a reply and read back files,
 * preferences and AppConst. The last two tests cover the separate settings download. Completion
 * callbacks are counted, because login must continue exactly once whether or not the reply was
 * usable.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>The server game configuration stored from the login reply and announced in the next request.</summary>
public sealed class ServerSettingsTests
{
    private static S2C_reg_login WithSettings(JsonNode? settings)
    {
        var reply = SessionHost.Reply();
        reply.data!.pg_settingex = settings;
        return reply;
    }

    [Fact]
    public void A_version_in_the_reply_leaves_one_file_and_the_next_request_names_it()
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        // A leftover of an older version, which must be gone once version 7 is stored.
        File.WriteAllText(PathConst.WssConfigPath + "W3.bytes", "old");
        int done = 0;
        LoginWssConfig.ApplyFromLogin(WithSettings(new JsonObject { ["version"] = 7, ["Global"] = new JsonArray() }), () => done++);

        // Checked right after the call, so the callback has to run before ApplyFromLogin returns.
        Assert.Equal(1, done);
        Assert.Equal(new[] { "W7.bytes" }, Directory.GetFiles(PathConst.WssConfigPath).Select(Path.GetFileName));
        Assert.Equal("7", AppConst.ConfigServerHash);
        Assert.Equal("W7", AppConst.ServerConfigFileName);
        var data = new C2S_reg_login_data();
        LoginWssConfig.FillRequestVersion(data);
        Assert.Equal("7", data.pg_settingex_version);
        Assert.True(LoginWssConfig.HasCache() && LoginWssConfig.IsCacheValid());
    }

    /// <summary>
    /// The cases are no settings at all, an object without a version, a version that is not a plain
    /// file name part, and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("""{"version":"../x"}""")]
    [InlineData("[1]")]
    public void A_reply_without_a_usable_version_leaves_the_stored_configuration_and_goes_on(string? json)
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        // Stores version 5 first, so the test can tell that the unusable reply changed nothing.
        // The version is text here and a number in the test above; both forms are accepted.
        LoginWssConfig.ApplyFromLogin(WithSettings(new JsonObject { ["version"] = "5" }), () => { });
        int done = 0;
        LoginWssConfig.ApplyFromLogin(WithSettings(json is null ? null : JsonNode.Parse(json)), () => done++);
        Assert.Equal(1, done);
        Assert.Equal("5", PrefsUtil.GetString(LoginWssConfig.LocalHashKey));
        Assert.Equal(new[] { "W5.bytes" }, Directory.GetFiles(PathConst.WssConfigPath).Select(Path.GetFileName));
        // The version "../x" must not place a file in this folder either.
        Assert.Empty(Directory.GetFiles(PathConst.ConfigPath));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("unreadable")]
    public void A_stored_version_whose_file_does_not_read_back_announces_the_built_in_version(string damage)
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        LoginWssConfig.ApplyFromLogin(WithSettings(new JsonObject { ["version"] = "5" }), () => { });
        var file = PathConst.WssConfigPath + "W5.bytes";
        // Either the file is gone while its version is still stored, or it is there with content
        // that cannot be read back.
        if (damage == "missing") File.Delete(file);
        else File.WriteAllText(file, "###");
        var data = new C2S_reg_login_data();
        // With the stored file unusable, the request must name this built-in version, and the
        // server hash must follow it.
        AppConst.ConfigInternalVersion = "0123456789abcdef0123456789abcdef";
        LoginWssConfig.FillRequestVersion(data);
        Assert.Equal("0123456789abcdef0123456789abcdef", data.pg_settingex_version);
        Assert.Equal("0123456789abcdef0123456789abcdef", AppConst.ConfigServerHash);

        // An internal version of -1 is not accepted: the request falls back to "0" and an error is
        // logged.
        AppConst.ConfigInternalVersion = "-1";
        LoginWssConfig.FillRequestVersion(data = new C2S_reg_login_data());
        Assert.Equal("0", data.pg_settingex_version);
        Assert.Contains(h.Game.Errors, e => e.StartsWith("[LoginWssConfig]Curr ConfigInternalVersion Error: -1", StringComparison.Ordinal));
        Assert.False(LoginWssConfig.IsCacheValid());
        // HasCache is still true for a file that exists but cannot be read; only IsCacheValid
        // notices the damage.
        Assert.Equal(damage == "unreadable", LoginWssConfig.HasCache());
    }

    /// <summary>
    /// The name is the last part of the path without its extension. An address ending in ".." and
    /// an empty one yield null.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/cfg/settings_12.json", "settings_12")]
    [InlineData("https://cdn.example.com/cfg/..", null)]
    [InlineData("", null)]
    public void The_downloaded_settings_take_their_file_name_from_the_address(string url, string? name) =>
        Assert.Equal(name, GameSettingsDownloader.FileNameOf(url));

    [Fact]
    public void Without_a_download_address_the_login_goes_on_at_once()
    {
        using var h = new SessionHost();
        int done = 0;
        // The reply carries no download address, so the callback must have run by the time Start
        // returns.
        GameSettingsDownloader.Start(SessionHost.Reply(), () => done++);
        Assert.Equal(1, done);
    }
}
