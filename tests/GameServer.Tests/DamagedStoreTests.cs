/*
 * Starts servers on folders whose database, SQLite companion file or certificate has been spoiled
 * beforehand, and checks that the spoiled item is renamed with a ".corrupt-" suffix, reported as a
 * warning and replaced. The tests prepare the folder first, then hand it to ServerScope, because
 * the recovery happens while the server opens its stores. A login over a real connection then
 * shows that the server works, and the folder and the captured log show what was moved. One test
 * opens an undamaged database to show that nothing is moved without cause.
 */
using GameServer.Data;
using GameServer.Security;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests;

/// <summary>A server whose database or certificate is damaged sets it aside, starts fresh, says why, and serves logins.</summary>
public sealed class DamagedStoreTests
{
    /// <summary>
    /// These names must match the cases in Damage, whose switch has no default: an unmatched name
    /// would leave the database whole.
    /// </summary>
    public static TheoryData<string> DatabaseDamage => new() { "cut short", "zeroed", "random bytes", "a folder" };

    /// <summary>
    /// Returns a unique path without creating it; each test creates the folder before it puts
    /// anything inside.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "gameserver-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>A database with a few accounts, then damaged as <paramref name="kind"/> says.</summary>
    private static void Damage(string folder, string kind)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ServerDatabase.FileName);
        // The using closes the database before its bytes are read below. The 200 accounts make the
        // file large enough to be cut in a meaningful way.
        using (var db = new ServerDatabase(path))
            for (int i = 0; i < 200; i++) db.Login(-1, null, 1000 + i, "2026-01-01", false, "com.orbit.numbermerge", "device " + i);
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 8192, $"the fixture database is {bytes.Length} bytes");
        switch (kind)
        {
            // Keeps the start of the file, header included. The extra 100 bytes make the cut fall
            // inside a page and not on a page boundary.
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length / 2 + 100)]); break;
            case "zeroed": File.WriteAllBytes(path, new byte[bytes.Length]); break;
            // A formula gives the same bytes on each run, beginning 0, 138, 25, so a failure can
            // be repeated.
            case "random bytes": File.WriteAllBytes(path, Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 7919 % 251)).ToArray()); break;
            case "a folder":
                File.Delete(path);
                // Creates the database path itself as a folder with a subfolder in it, so the
                // thing to set aside is not empty.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(DatabaseDamage))]
    public async Task A_damaged_database_is_set_aside_logged_and_a_fresh_one_serves_logins(string kind)
    {
        var folder = NewFolder();
        Damage(folder, kind);
        var log = new LogCapture();
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions
        {
            DataFolder = f,
            LogSink = log,
        }, folder);
        await using (var client = await server.ConnectAsync())
        {
            var login = await client.LoginAsync();
            Assert.True((long)login["uid"]! > 0);
        }
        // Single also fails if the database was set aside more than once.
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder, ServerDatabase.FileName + ".corrupt-*"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("server database", StringComparison.Ordinal)
            && l.Text.Contains("moved to '" + aside + "'", StringComparison.Ordinal));
        // The item is moved as it was: a folder stays a folder and a damaged file stays a file.
        Assert.Equal(kind == "a folder", Directory.Exists(aside));
    }

    /// <summary>
    /// The rows come from the database class's own list, so a suffix added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Companions => new(ServerDatabase.CompanionSuffixes);

    [Theory]
    [MemberData(nameof(Companions))]
    public async Task A_folder_in_place_of_a_companion_file_is_set_aside_logged_and_the_accounts_still_log_in(string suffix)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ServerDatabase.FileName);
        long uid;
        string token;
        using (var db = new ServerDatabase(path))
        {
            var created = db.Login(-1, null, 1000, "2026-01-01", false, "com.orbit.numbermerge", "device")!;
            (uid, token) = (created.Account.Uid, created.Token);
        }
        // Removes companion files that may remain, so that a folder can take the path. The account
        // must already be in the main file at this point, because the logins below use its uid and
        // token.
        foreach (var s in ServerDatabase.CompanionSuffixes) File.Delete(path + s);
        Directory.CreateDirectory(Path.Combine(path + suffix, "inside"));
        var log = new LogCapture();
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, LogSink = log }, folder);
        // The second round logs in over a new connection, after the first has already used the
        // reopened database.
        for (int i = 0; i < 2; i++)
        {
            await using var client = await server.ConnectAsync();
            var login = await client.LoginAsync(uid, token);
            Assert.Equal(uid, (long)login["uid"]!);
        }
        var aside = Assert.Single(Directory.GetDirectories(folder, ServerDatabase.FileName + suffix + ".corrupt-*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")), "the folder is kept as it was");
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("moved to '" + aside + "'", StringComparison.Ordinal));
        // The main database must not be set aside along with its companion, or the accounts would
        // be lost to the server.
        Assert.Empty(Directory.GetFileSystemEntries(folder, ServerDatabase.FileName + ".corrupt-*"));
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_whole_database_is_opened_as_it_is()
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ServerDatabase.FileName);
        long uid;
        using (var db = new ServerDatabase(path)) uid = db.Login(-1, null, 1, "2026-01-01", false, "pg", "d")!.Account.Uid;
        var log = new List<string>();
        // The callback collects whatever the database reports while opening; for a whole file that
        // must be nothing.
        using (var again = new ServerDatabase(path, log.Add)) Assert.NotNull(again.GetAccount(uid));
        Assert.Empty(log);
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.corrupt-*"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task A_folder_in_place_of_the_certificate_is_set_aside_and_a_new_certificate_serves()
    {
        var folder = NewFolder();
        Directory.CreateDirectory(Path.Combine(folder, CertificateStore.FileName, "inside"));
        var log = new LogCapture();
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions
        {
            DataFolder = f,
            LogSink = log,
        }, folder);
        await using (var client = await server.ConnectAsync()) await client.LoginAsync();
        // File.Exists is false for a folder, so this shows that a real file has taken the folder's
        // place.
        Assert.True(File.Exists(Path.Combine(folder, CertificateStore.FileName)));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("certificate", StringComparison.Ordinal)
            && l.Text.Contains("moved to", StringComparison.Ordinal));
        Assert.True(Directory.Exists(Assert.Single(Directory.GetFileSystemEntries(folder, CertificateStore.FileName + ".corrupt-*"))));
    }
}
