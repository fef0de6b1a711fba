/*
 * Checks what the login keeps between launches: the enciphered uid and token in the preferences,
 * and four cache files for the login reply, the server and local preferences, and the operation
 * settings. The tests build a SessionHost, bring preferences and files into a given state, call
 * LoginLocalCache and read back through it. CheckVersion is the central step: on a version change
 * it wipes files but keeps preferences, after first restoring a lost identity from the cached
 * reply. LoginLocalCache is static and also holds copies in memory, so some tests clear or bypass
 * these to reach the file.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>The version wipe, the cached identity, the operation settings and the cache files of the login.</summary>
public sealed class LoginCacheTests
{
    /// <summary>
    /// Creates the folders above the file as well, so it works before any folder exists; an
    /// existing file is overwritten.
    /// </summary>
    private static void Touch(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "x");
    }

    /// <summary>
    /// The running version is 1.0.0 with code 1. Nothing stored counts as a first launch and wipes
    /// nothing; a difference in either name or code alone is enough to wipe.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("1.0.0", 1, false)]
    [InlineData("1.0.0", 7, true)]
    [InlineData("0.9.0", 1, true)]
    public void A_version_change_wipes_data_and_log_once_and_keeps_the_preferences(string? storedName, int? storedCode, bool wipes)
    {
        using var h = new SessionHost();
        if (storedName is not null) PrefsUtil.SetString(LoginLocalCache.BeforeVerNameKey, storedName);
        if (storedCode is int code) PrefsUtil.SetInt(LoginLocalCache.BeforeVerCodeKey, code);
        LoginLocalCache.SetLocalUid(42);
        LoginLocalCache.SetToken("secret");
        PrefsUtil.SetInt("Player_level", 9);
        var cacheFile = PathConst.CacheLoginMsgFile;
        var logFile = PathConst.LogPath + "old.log";
        var wssFile = PathConst.WssConfigPath + "W3.bytes";
        // One file each for the cache, the log and the downloaded configuration, the three places
        // a wipe must reach.
        foreach (var f in new[] { cacheFile, logFile, wssFile }) Touch(f);

        LoginLocalCache.CheckVersion();

        Assert.Equal(!wipes, File.Exists(cacheFile));
        Assert.Equal(!wipes, File.Exists(logFile));
        Assert.Equal(!wipes, File.Exists(wssFile));
        Assert.True(Directory.Exists(PathConst.ObsoleteConfigPath));
        // The running version is stored in all four cases, also when nothing was wiped.
        Assert.Equal("1.0.0", PrefsUtil.GetString(LoginLocalCache.BeforeVerNameKey));
        Assert.Equal(1, PrefsUtil.GetInt(LoginLocalCache.BeforeVerCodeKey, 0));
        // The identity and the player's values live in the preferences, so they outlast the wipe.
        Assert.Equal(42, LoginLocalCache.GetLocalUid());
        Assert.Equal("secret", LoginLocalCache.GetToken());
        Assert.Equal(9, PrefsUtil.GetInt("Player_level", 0));

        // The version now matches, so a file made after the wipe must survive the second check.
        Touch(cacheFile);
        LoginLocalCache.CheckVersion();
        Assert.True(File.Exists(cacheFile));
    }

    [Fact]
    public void A_version_wipe_keeps_the_log_files_this_run_is_writing_and_they_go_on_receiving_lines()
    {
        using var h = new SessionHost();
        var log = FileLogMgr.Instance;
        // A Release bridge turns the file log off; this run writes one whatever the build.
        AppConst.IsFileLogEnabled = true;
        log.Init();
        try
        {
            Assert.True(log.IsWriting);
            var stale = PathConst.LogPath + "old.log";
            // A log in a subfolder, to show that the wipe removes whole folders and not just files
            // at the top.
            var nested = PathConst.LogPath + "crash/dump.txt";
            Touch(stale);
            Touch(nested);
            // Differs from the running version and so forces the wipe.
            PrefsUtil.SetString(LoginLocalCache.BeforeVerNameKey, "0.9.0");

            LoginLocalCache.CheckVersion();

            Assert.False(File.Exists(stale));
            Assert.False(Directory.Exists(PathConst.LogPath + "crash/"));
            // Both files in use must stay: the log goes on writing to them after the wipe.
            Assert.True(File.Exists(log.ReceivedPath));
            Assert.True(File.Exists(log.UnhandledPath));
            log.OnLogMessageReceived("after the wipe", "", Engine.Logging.LogType.Log);
            // The log still has the file open for writing, so the reader must share writing and
            // deletion; a narrower share mode can be refused on Windows.
            using var reader = new StreamReader(new FileStream(log.ReceivedPath!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            Assert.Contains("after the wipe", reader.ReadToEnd());
        }
        finally
        {
            // The file log is a shared instance that outlives the test, so it is shut down even
            // when an assertion fails.
            log.DisposeBefore();
            log.Dispose();
        }
    }

    [Fact]
    public void The_first_identity_is_kept_enciphered_and_an_unreadable_one_is_replaced()
    {
        using var h = new SessionHost();
        // -1 and null are the answers for an identity that is not there.
        Assert.Equal(-1, LoginLocalCache.GetLocalUid());
        Assert.Null(LoginLocalCache.GetToken());

        LoginLocalCache.SetLocalUid(42);
        LoginLocalCache.SetToken("tok-42");
        // A readable identity wins over later ones, so 43 and its token are dropped without an
        // error.
        LoginLocalCache.SetLocalUid(43);
        LoginLocalCache.SetToken("tok-43");
        Assert.Equal(42, LoginLocalCache.GetLocalUid());
        Assert.Equal("tok-42", LoginLocalCache.GetToken());
        // The stored text must not show the plain values.
        Assert.DoesNotContain("42", PrefsUtil.GetString(LoginLocalCache.LocalUidKey));
        Assert.DoesNotContain("tok", PrefsUtil.GetString(LoginLocalCache.TokenKey));

        // What cannot be deciphered reads as absent, -1, with an error logged. That also lifts the
        // rule that the first one stays, so 77 is accepted below.
        PrefsUtil.SetString(LoginLocalCache.LocalUidKey, "not base64 at all");
        Assert.Equal(-1, LoginLocalCache.GetLocalUid());
        Assert.Contains(h.Game.Errors, e => e.Contains("cannot be read", StringComparison.Ordinal));
        // The token must not reach the log, even when reading the identity fails.
        Assert.DoesNotContain(h.Game.AllMessages, m => m.Contains("tok-42", StringComparison.Ordinal));
        LoginLocalCache.SetLocalUid(77);
        Assert.Equal(77, LoginLocalCache.GetLocalUid());
    }

    // What a damaged preference file left of the identity (uid, token; "garbled" is a value that cannot be
    // deciphered), whether the cached reply (uid 42, "tok-42") exists, and the identity the next login sends.
    public static TheoryData<string?, string?, bool, long, string?> DamagedIdentity => new()
    {
        { null, null, true, 42, "tok-42" },
        { "42", null, true, 42, "tok-42" },
        { null, "tok-42", true, 42, "tok-42" },
        { null, "tok-stale", true, 42, "tok-42" },
        { "garbled", "garbled", true, 42, "tok-42" },
        { "7", null, true, 7, null },
        { "42", "tok-42", true, 42, "tok-42" },
        { null, null, false, -1, null },
    };

    /// <summary>
    /// The cached reply fills in a missing or unreadable uid, and then replaces the token too:
    /// "tok-stale" gives way to "tok-42". A uid of 42 without a token gets the cached one, as the
    /// uids match. A uid of 7 belongs to another identity, so its token stays null.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedIdentity))]
    public void An_identity_lost_from_the_preferences_is_restored_from_the_cached_reply_before_the_version_check(
        string? uid, string? token, bool cached, long sentUid, string? sentToken)
    {
        using var h = new SessionHost();
        // The folders must exist before the reply can be saved to disk.
        LoginLocalCache.CheckAppDir();
        if (cached) Assert.True(LoginLocalCache.SaveLoginMsgCache(SessionHost.Reply()));
        if (uid == "garbled") PrefsUtil.SetString(LoginLocalCache.LocalUidKey, "#garbled#");
        else if (uid is not null) LoginLocalCache.SetLocalUid(long.Parse(uid, System.Globalization.CultureInfo.InvariantCulture));
        if (token == "garbled") PrefsUtil.SetString(LoginLocalCache.TokenKey, "#garbled#");
        else if (token is not null) LoginLocalCache.SetToken(token);
        // A version change as well: the wipe would delete the cached reply.
        PrefsUtil.SetString(LoginLocalCache.BeforeVerNameKey, "0.9.0");

        LoginLocalCache.CheckVersion();

        // The cached reply is gone after the check, so the identity can only have been taken from
        // it before the wipe.
        Assert.False(File.Exists(PathConst.CacheLoginMsgFile), "the version change wipes the cache");
        var request = new C2S_reg_login_data();
        LoginRequestMsgData.Init(request);
        // Compares what a login would really send, not just what the preferences hold.
        Assert.Equal((sentUid, sentToken), (request.uid, request.token));
        // Repeats the rule for the warning: with a cached reply, a uid that is missing or garbled,
        // or 42 without a token. For 7 without a token it is false, and so is it for a complete
        // 42.
        bool restored = cached && (uid is null || uid == "garbled" || (uid == "42" && token is null));
        Assert.Equal(restored, h.Game.Warnings.Any(w => w.Contains("restored from the cached login reply", StringComparison.Ordinal)));
        Assert.DoesNotContain(h.Game.AllMessages, m => m.Contains("tok-42", StringComparison.Ordinal));
    }

    [Fact]
    public void The_cache_files_are_readable_by_their_owner_only()
    {
        // Unix file modes cannot be set on Windows, where SetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("file modes are a Unix matter");
            return;
        }
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        var path = PathConst.CacheLoginMsgFile;
        File.WriteAllText(path, "written by an older build");
        // The bits read rw-r--r--, so others may read the file. Saving over it must narrow the
        // mode and not inherit it.
        File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        // A leftover temporary file, also readable by others, must neither block the save nor
        // remain after it.
        File.WriteAllText(path + ".tmp", "left over");
        File.SetUnixFileMode(path + ".tmp", (UnixFileMode)0b110_100_100);
        var reply = SessionHost.Reply();
        Assert.True(LoginLocalCache.SaveLoginMsgCache(reply));
        Assert.True(LoginLocalCache.SaveServerPreferencesCache(new Preferences()));
        Assert.True(LoginLocalCache.SaveLocalPreferencesCache(new Preferences()));
        // The operation settings are taken from pg_setting, so without it there would be nothing
        // to save.
        reply.data!.pg_setting = new JsonObject { ["version"] = "3" };
        LoginLocalCache.SaveOperationConfig(reply);
        foreach (var file in new[] { path, PathConst.CacheServerPreferencesFile, PathConst.CacheLocalPreferencesFile, PathConst.OperationConfigFile })
            Assert.Equal(Engine.Platform.OwnerOnlyFile.Mode, File.GetUnixFileMode(file));
        Assert.False(File.Exists(path + ".tmp"));
        // The narrower mode must not keep the game itself from reading the reply back.
        Assert.Equal(42, LoginLocalCache.ReadS2CLoginMsgLocalCache()?.data?.uid);
    }

    /// <summary>
    /// Keys shared by PathOf and Reads. Both treat an unknown name as "operation", so a new key
    /// needs its own arm in both.
    /// </summary>
    private static readonly string[] Files = { "login", "server", "local", "operation" };

    public static TheoryData<string> CacheFiles => new(Files);

    private static string PathOf(string which) => which switch
    {
        "login" => PathConst.CacheLoginMsgFile,
        "server" => PathConst.CacheServerPreferencesFile,
        "local" => PathConst.CacheLocalPreferencesFile,
        _ => PathConst.OperationConfigFile,
    };

    /// <summary>
    /// True when the cache yields something usable. The operation settings have no reader that
    /// returns null, so their validity check answers instead.
    /// </summary>
    private static bool Reads(string which) => which switch
    {
        "login" => LoginLocalCache.ReadS2CLoginMsgLocalCache() is not null,
        "server" => LoginLocalCache.ReadServerPreferencesCache() is not null,
        "local" => LoginLocalCache.ReadLocalPreferencesCache() is not null,
        _ => LoginLocalCache.IsOperationConfigValid(),
    };

    [Theory]
    [MemberData(nameof(CacheFiles))]
    public void A_corrupt_or_missing_cache_file_reads_as_absent_logged_and_the_other_files_stay(string which)
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        var reply = SessionHost.Reply(pref: new Preferences { data_ver = 3 });
        reply.data!.pg_setting = new JsonObject { ["version"] = "5" };
        Assert.True(LoginLocalCache.SaveLoginMsgCache(reply));
        Assert.True(LoginLocalCache.SaveServerPreferencesCache(new Preferences { data_ver = 3 }));
        Assert.True(LoginLocalCache.SaveLocalPreferencesCache(new Preferences { data_ver = 4 }));
        LoginLocalCache.SaveOperationConfig(reply);
        // All four read well at the start, so a later failure comes from the damage done below.
        foreach (var f in Files) Assert.True(Reads(f));

        // Three kinds of damage in turn: no file, text that cannot be deciphered, and text that
        // deciphers but is no valid JSON. They fail at different stages of reading, and all must
        // end as absent.
        File.Delete(PathOf(which));
        Assert.False(Reads(which));
        File.WriteAllText(PathOf(which), "garbage that is no cipher text");
        Assert.False(Reads(which));
        // Enciphered through the game's own helper, so that deciphering works and the JSON parser
        // is what fails.
        File.WriteAllText(PathOf(which), JsonEncryptUtil.EncryptText(null, "{not json", null));
        Assert.False(Reads(which));

        Assert.NotEmpty(h.Game.Errors);
        foreach (var other in Files.Where(f => f != which)) Assert.True(Reads(other));
    }

    [Fact]
    public void With_unusable_cache_folders_the_caches_live_in_memory_until_the_next_launch()
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        // Ordinary files take the place of both folders, so nothing can be written beneath them.
        // The trailing slash is cut off because a path with it names a folder.
        Directory.Delete(PathConst.CachePath, true);
        Directory.Delete(PathConst.OperationConfigPath, true);
        Touch(PathConst.CachePath.TrimEnd('/'));
        Touch(PathConst.OperationConfigPath.TrimEnd('/'));
        var reply = SessionHost.Reply(pref: new Preferences { data_ver = 3 });
        reply.data!.pg_setting = new JsonObject { ["version"] = "5" };

        // Two rounds, so that a later save has to replace the copy in memory: the local version is
        // 4 + 0, then 4 + 1 = 5.
        for (int round = 0; round < 2; round++)
        {
            // False means not on disk; the data is still held and readable for the rest of the
            // run.
            Assert.False(LoginLocalCache.SaveLoginMsgCache(reply));
            Assert.False(LoginLocalCache.SaveServerPreferencesCache(new Preferences { data_ver = 3 }));
            Assert.False(LoginLocalCache.SaveLocalPreferencesCache(new Preferences { data_ver = 4 + round }));
            LoginLocalCache.SaveOperationConfig(reply);
        }
        foreach (var f in Files) Assert.True(Reads(f), f);
        Assert.True(LoginLocalCache.HasLocalPreferencesCache());
        // 5 comes from the second round, so the newest copy counts.
        Assert.Equal(5, LoginLocalCache.ReadLocalPreferencesCache()!.data_ver);
        Assert.Equal(42, LoginLocalCache.ReadS2CLoginMsgLocalCache()!.data!.uid);
        // Not on disk, so a later launch does not announce the settings version.
        Assert.False(PrefsUtil.HasKey(LoginLocalCache.OperationConfigVersionKey));
        // One line per file, not one per write.
        Assert.Equal(4, h.Game.Errors.Count(e => e.Contains("kept in memory", StringComparison.Ordinal)));

        // The check ends in an IOException or a type derived from it, as the folders are still
        // plain files. The copies in memory must be gone all the same.
        Assert.ThrowsAny<IOException>(LoginLocalCache.CheckVersion);
        foreach (var f in Files) Assert.False(Reads(f), f);
    }

    [Fact]
    public void The_cached_reply_keeps_identity_and_settings_but_not_account_and_statistics()
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        var reply = SessionHost.Reply();
        // Filled in so that the null after reading back shows that saving left it out.
        reply.data!.acct = new AcctGame { coin = 5 };
        Assert.True(LoginLocalCache.SaveLoginMsgCache(reply));

        var back = LoginLocalCache.ReadS2CLoginMsgLocalCache();
        Assert.NotNull(back?.data);
        Assert.Null(back.data.acct);
        Assert.Null(back.data.statis);
        Assert.Equal(42, back.data.uid);
        Assert.Equal("ABC", back.data.info?.invite_code);
        // The file's text must not show the token, although the reply read from it holds the
        // identity.
        Assert.DoesNotContain("tok-42", File.ReadAllText(PathConst.CacheLoginMsgFile));
    }

    [Fact]
    public void Operation_settings_fill_a_reply_without_them_and_a_wiped_file_is_not_announced()
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        // "0" is the version reported while no settings are held.
        Assert.Equal("0", LoginLocalCache.GetOperationConfigVersion());
        var first = SessionHost.Reply();
        first.data!.pg_setting = new JsonObject { ["version"] = "5", ["ads_video"] = new JsonObject { ["on"] = true } };
        // One call, two directions: a reply that brings settings has them stored, and one without
        // gets the stored ones.
        LoginLocalCache.ApplyOperationConfig(first);
        Assert.Equal("5", LoginLocalCache.GetOperationConfigVersion());

        // Drops the copy in memory, so that the settings filled in below must come from the file.
        LoginLocalCache.operationConfig = null;
        LoginLocalCache.LoadOperationConfig();
        var second = SessionHost.Reply();
        LoginLocalCache.ApplyOperationConfig(second);
        var filled = Assert.IsType<JsonObject>(second.data!.pg_setting);
        Assert.Equal("5", filled["version"]!.ToString());
        Assert.NotNull(filled["ads_video"]);

        LoginLocalCache.ClearAppDir();
        // The wipe leaves the version in the preferences, but the settings themselves are gone.
        // The version reported is therefore "0" and not the remembered "5".
        Assert.Equal("5", PrefsUtil.GetString(LoginLocalCache.OperationConfigVersionKey));
        Assert.Equal("0", LoginLocalCache.GetOperationConfigVersion());
    }
}
