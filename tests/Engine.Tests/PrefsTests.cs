/*
 * Exercises the preference store through files on disk: when it writes, what it keeps after
 * damage, and how it copes with failed saves and obstructed paths. Values set on a store stay in
 * memory until a changed frame, a pause, a quit or an explicit Save writes them. Frame saves
 * finish in the background, so tests call WaitForWrites before looking at the file. Opening
 * another PrefStore on the same path stands in for a restart, and the folder is deleted in a
 * finally block when the test made it itself.
 */
using Engine.Platform;
using Engine.Prefs;

namespace Engine.Tests;

using PrefsApi = Engine.Prefs.Prefs;

public class PrefsTests
{
    /// <summary>
    /// A long value, so that one entry takes up a line far bigger than the others.
    /// </summary>
    private static readonly string Board = new('7', 2048);

    /// <summary>
    /// Covers the three kinds with values that text formats tend to lose: NaN, infinity, line
    /// breaks, quotes, backslashes, non-ASCII letters and an empty string. AssertFilled must be
    /// kept in step with it.
    /// </summary>
    private static void Fill(PrefStore p)
    {
        p.SetInt("App_isNewInstall", 2);
        p.SetFloat("volume", 0.35f);
        p.SetFloat("nan", float.NaN);
        p.SetFloat("inf", float.NegativeInfinity);
        p.SetString("board", Board);
        p.SetString("text", "line 1\nline \"2\" 中文 \\ end");
        p.SetString("empty", "");
    }

    private static void AssertFilled(PrefStore p)
    {
        Assert.Equal(2, p.GetInt("App_isNewInstall"));
        Assert.Equal(0.35f, p.GetFloat("volume"));
        Assert.True(float.IsNaN(p.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, p.GetFloat("inf"));
        Assert.Equal(Board, p.GetString("board"));
        Assert.Equal("line 1\nline \"2\" 中文 \\ end", p.GetString("text"));
        // An absent key also reads as an empty string, so only HasKey shows that the entry was
        // really stored.
        Assert.True(p.HasKey("empty"));
        Assert.Equal("", p.GetString("empty"));
    }

    [Fact]
    public void ValuesSurviveARestart_WrittenOnlyAtTheEndOfAChangingFrame()
    {
        // The test makes the folder itself, so that it outlives the first host and the second can
        // open the same data.
        var folder = TestHost.NewFolder();
        try
        {
            string file;
            using (var t = new TestHost(folder: folder))
            {
                Fill(t.Host.Prefs);
                file = t.Host.Prefs.FilePath;
                Assert.False(File.Exists(file)); // a Set writes nothing
                t.Frames(1);
                // The frame only starts the save; without this wait the file might not be there
                // yet.
                t.Host.Prefs.WaitForWrites();
                Assert.True(File.Exists(file));
                Assert.False(t.Host.Prefs.IsDirty);

                // With the file gone, any later write shows itself by bringing it back.
                File.Delete(file);
                t.Frames(1); // nothing changed: no write
                t.Host.Prefs.WaitForWrites();
                Assert.False(File.Exists(file));
                t.Host.Prefs.SetInt("App_isNewInstall", 2); // same value: still no change
                t.Frames(1);
                t.Host.Prefs.WaitForWrites();
                Assert.False(File.Exists(file));
                // A real change must write again, which shows that the file stayed away above only
                // because nothing had changed.
                t.Host.Prefs.SetInt("extra", 1);
                t.Frames(1);
                t.Host.Prefs.WaitForWrites();
                Assert.True(File.Exists(file));
            }
            using (var t = new TestHost(folder: folder))
            {
                AssertFilled(t.Host.Prefs);
                Assert.Equal(1, PrefsApi.GetInt("extra"));
                Assert.Empty(t.Errors);
            }
        }
        finally { TestHost.DeleteFolder(folder); }
    }

    [Fact]
    public void PauseAndQuitWriteWithoutAFrame()
    {
        var folder = TestHost.NewFolder();
        try
        {
            using (var t = new TestHost(folder: folder))
            {
                PrefsApi.SetString("paused", "yes");
                t.Host.SendPause(true);
                // Read back through a second store with no WaitForWrites, so the data must be on
                // disk by the time SendPause returns. The quit below is held to the same rule.
                Assert.Equal("yes", new PrefStore(t.Host.Prefs.FilePath).GetString("paused"));
                PrefsApi.SetString("quit", "yes");
                t.Host.QuitNow();
                Assert.Equal("yes", new PrefStore(t.Host.Prefs.FilePath).GetString("quit"));
            }
        }
        finally { TestHost.DeleteFolder(folder); }
    }

    [Fact]
    public void KindsDefaultsAndDeletes()
    {
        using var t = new TestHost();
        var p = t.Host.Prefs;
        p.SetInt("i", 5);
        Assert.Equal(0f, p.GetFloat("i"));          // another kind reads as the default
        Assert.Equal("d", p.GetString("i", "d"));
        Assert.Equal(-1, p.GetInt("absent", -1));
        Assert.Equal("", p.GetString("absent"));
        // Saving here clears the dirty flag left by SetInt, so the check below sees only the
        // effect of DeleteKey.
        t.Frames(1);
        p.WaitForWrites();
        p.DeleteKey("absent");                       // absent: nothing happens, nothing to write
        Assert.False(p.IsDirty);
        p.SetString(null!, "x");                     // bad key: logged, not stored, no crash
        Assert.Contains(t.Errors, e => e.Contains("must not be null"));
        p.DeleteKey("i");
        Assert.False(p.HasKey("i"));
        p.SetInt("a", 1);
        p.SetInt("b", 2);
        t.Frames(1);
        p.DeleteAll();
        t.Frames(1);
        p.WaitForWrites();
        // A fresh store reads the file, which proves that the deletion reached the disk and not
        // just memory.
        Assert.Equal(0, new PrefStore(p.FilePath).Count);
    }

    /// <summary>
    /// A positive number is how many bytes to keep from the start; a negative one is how many to
    /// drop from the end.
    /// </summary>
    public static TheoryData<int> CutPoints => new() { 1, 20, 60, 150, -3, -10 };

    [Theory]
    [MemberData(nameof(CutPoints))]
    public void TruncatedFileIsReportedSetAsideAndReadableEntriesKept(int cut)
    {
        var folder = TestHost.NewFolder();
        try
        {
            var path = Path.Combine(folder, PrefStore.DefaultFileName);
            Directory.CreateDirectory(folder);
            var p = new PrefStore(path);
            for (int i = 0; i < 10; i++) p.SetInt("k" + i, i);
            Assert.True(p.Save());
            var whole = File.ReadAllBytes(path);
            // For a 200-byte file, a cut of 20 keeps 20 bytes and a cut of -3 keeps 197.
            int length = cut > 0 ? cut : whole.Length + cut;
            File.WriteAllBytes(path, whole[..length]);
            var lines = System.Text.Encoding.UTF8.GetString(whole[..length]).Split('\n');
            // The last piece after the split is either the torn line or empty, so it is left out.
            // The count covers entries whose line break survived.
            int complete = lines.Take(lines.Length - 1).Count(l => l.StartsWith("{\"k\""));

            var log = new List<string>();
            void OnLog(string m, string s, Logging.LogType ty) => log.Add(m);
            Logging.EngineLog.Console = null;
            Logging.EngineLog.MessageReceived += OnLog;
            PrefStore reread;
            // The subscription is dropped even if opening throws, since the event is static and
            // would otherwise reach into other tests.
            try { reread = new PrefStore(path); }
            finally { Logging.EngineLog.MessageReceived -= OnLog; }

            Assert.Contains(log, m => m.Contains("damaged"));
            Assert.Single(Directory.GetFiles(folder, PrefStore.DefaultFileName + ".corrupt-*"));
            // More may be kept than counted: an entry that lost only its line break can still be
            // readable.
            Assert.True(reread.Count >= complete, $"kept {reread.Count}, {complete} lines were whole");
            // A cut removes the end of the file, so the survivors must be the first keys in order.
            // With four kept, they are k0 to k3.
            for (int i = 0; i < reread.Count; i++) Assert.Equal(i, reread.GetInt("k" + i, -1));
            // The salvaged entries are written back whole.
            reread.Save();
            var again = new PrefStore(path);
            Assert.Equal(reread.Count, again.Count);
        }
        finally { TestHost.DeleteFolder(folder); }
    }

    // Damage to one line of a saved file: "stray" overwrites its first bytes, "zeroed" the whole line, "joined" loses
    // its line break (so it runs into the next line), "garbled" overwrites its middle with bytes that are not UTF-8,
    // "marked" turns it into an end mark.
    public static TheoryData<string, string> LineDamage => new()
    {
        { "first", "stray" }, { "first", "zeroed" }, { "first", "joined" }, { "first", "garbled" },
        { "second", "stray" }, { "second", "joined" },
        { "middle", "stray" }, { "middle", "zeroed" }, { "middle", "joined" }, { "middle", "garbled" }, { "middle", "marked" },
        { "last", "stray" }, { "last", "zeroed" }, { "last", "garbled" },
    };

    [Theory]
    [MemberData(nameof(LineDamage))]
    public void A_damaged_line_loses_at_most_its_own_entry_wherever_it_lies(string where, string damage)
    {
        var folder = TestHost.NewFolder();
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, PrefStore.DefaultFileName);
            var p = new PrefStore(path);
            Fill(p);
            for (int i = 0; i < 8; i++) p.SetInt("k" + i, i);
            Assert.True(p.Save());
            // The final line break leaves an empty piece, which the range drops. Lines are held as
            // bytes because some kinds of damage are not valid text.
            var lines = File.ReadAllText(path).Split('\n')[..^1].Select(System.Text.Encoding.UTF8.GetBytes).ToList();
            int hit = where switch { "first" => 0, "second" => 1, "middle" => lines.Count / 2, _ => lines.Count - 1 };
            var line = lines[hit];
            // Taken before the switch, which overwrites the array in place; it is needed later to
            // find out which key the line held.
            var text = System.Text.Encoding.UTF8.GetString(line);
            bool joined = false;
            switch (damage)
            {
                // Five bytes are just enough to wipe the opening {"k": of an entry, while its key
                // and value stay in the line.
                case "stray": Array.Fill(line, (byte)'#', 0, Math.Min(5, line.Length)); break;
                case "zeroed": Array.Fill(line, (byte)0); break;
                // The byte C3 opens a two-byte sequence and cannot follow itself, so the middle
                // third is invalid UTF-8. In a 30-byte line these are bytes 10 to 19.
                case "garbled": Array.Fill(line, (byte)0xC3, line.Length / 3, line.Length / 3); break;
                case "joined": joined = true; break;
                case "marked": lines[hit] = System.Text.Encoding.UTF8.GetBytes("{\"end\":3}"); break;
            }
            var damaged = new MemoryStream();
            for (int i = 0; i < lines.Count; i++)
            {
                damaged.Write(lines[i]);
                // Leaving out this one line break runs the line into the next, with no other byte
                // changed.
                if (!(joined && i == hit)) damaged.WriteByte((byte)'\n');
            }
            File.WriteAllBytes(path, damaged.ToArray());
            // The key of the damaged line, when it held an entry: the only one that may be lost.
            string? lost = damage == "joined" ? null
                : p.Keys.FirstOrDefault(k => text.StartsWith("{\"k\":" + System.Text.Json.JsonSerializer.Serialize(k), StringComparison.Ordinal));

            var reread = new PrefStore(path);
            // When no entry was hit, or when two lines were only joined, the lost key is null and
            // every key must survive.
            foreach (var key in p.Keys.Where(k => k != lost))
            {
                Assert.True(reread.HasKey(key), $"lost {key}");
                // Reading each key as all three kinds checks its kind as well as its value,
                // because a read of the wrong kind gives the default. An int of 5 gives (5, -7,
                // "?").
                Assert.Equal((p.GetInt(key, -7), p.GetFloat(key, -7f), p.GetString(key, "?")),
                    (reread.GetInt(key, -7), reread.GetFloat(key, -7f), reread.GetString(key, "?")));
            }
            Assert.Single(Directory.GetFiles(folder, PrefStore.DefaultFileName + ".corrupt-*"));
            // The salvaged entries are written back whole.
            Assert.True(reread.Save());
            Assert.Equal(reread.Count, new PrefStore(path).Count);
            // The count stays at one, so neither the save nor the reopening treated the rewritten
            // file as damaged.
            Assert.Single(Directory.GetFiles(folder, PrefStore.DefaultFileName + ".corrupt-*"));
        }
        finally { TestHost.DeleteFolder(folder); }
    }

    [Fact]
    public void DamagedLineLosesOnlyItself_GarbageFileStartsEmpty()
    {
        using var t = new TestHost();
        Directory.CreateDirectory(t.PersistentPath);
        var path = Path.Combine(t.PersistentPath, PrefStore.DefaultFileName);
        File.WriteAllText(path,
            "{\"format\":\"prefs\",\"version\":1}\n{\"k\":\"a\",\"t\":\"i\",\"v\":1}\n{\"k\":\"b\",\"t\":\"i\",\"v\":\n{\"k\":\"c\",\"t\":\"s\",\"v\":\"ok\"}\n{\"end\":3}\n");
        var p = t.Host.Prefs;
        Assert.Equal(1, p.GetInt("a"));
        Assert.False(p.HasKey("b"));
        Assert.Equal("ok", p.GetString("c"));
        Assert.Contains(t.Errors, e => e.Contains("line 3"));

        var garbage = Path.Combine(t.Folder, "garbage.jsonl");
        // Nothing here can be read as an entry. The store starts empty and the file no longer
        // stands under its own name.
        File.WriteAllBytes(garbage, [0xFF, 0x00, 0x13, 0x37, 0xC3]);
        var g = new PrefStore(garbage);
        Assert.Equal(0, g.Count);
        Assert.False(File.Exists(garbage));
    }

    [Fact]
    public void CrashBetweenWriteAndRenameKeepsTheOldFile()
    {
        using var t = new TestHost();
        var p = t.Host.Prefs;
        p.SetString("board", "old");
        t.Frames(1);
        p.WaitForWrites();
        // Kept for a byte-by-byte comparison, to show that the failed save never touched the real
        // file.
        var before = File.ReadAllBytes(p.FilePath);

        p.SetString("board", "new");
        // The hook runs once the temporary file is written and before it takes the place of the
        // real one, so throwing here imitates a crash between the two steps.
        p.BeforeRename = () => throw new IOException("power lost");
        t.Frames(1);
        p.WaitForWrites();
        // A failed save leaves the store dirty, so the value is still known to be unsaved.
        Assert.True(p.IsDirty);
        t.Frames(3); // no retry (and no new log line) until something changes
        p.WaitForWrites();
        Assert.Single(t.Errors, e => e.Contains("power lost"));
        Assert.Equal(before, File.ReadAllBytes(p.FilePath));
        Assert.True(File.Exists(p.TempPath));
        Assert.Contains(t.Errors, e => e.Contains("power lost"));

        // Opening the path again reads the old file, removes the leftover temporary file and warns
        // about it.
        var restarted = new PrefStore(p.FilePath);
        Assert.Equal("old", restarted.GetString("board"));
        Assert.False(File.Exists(p.TempPath));
        Assert.Contains(t.Warnings, w => w.Contains("did not finish"));

        // The failed save is retried once something changes again.
        p.BeforeRename = null;
        p.SetString("board", "newer");
        t.Frames(1);
        p.WaitForWrites();
        Assert.False(p.IsDirty);
        Assert.Equal("newer", new PrefStore(p.FilePath).GetString("board"));
    }
    // Something where the store's files belong, relative to the persistent folder; "at start" before the store
    // opens, "while running" between two saves.
    public static TheoryData<string, string> Obstacles => new()
    {
        { "temporary file is a folder", "at start" },
        { "temporary file is a folder", "while running" },
        { "temporary file is a file", "at start" },
        { "temporary file is a file", "while running" },
        { "file is a folder", "at start" },
        { "file is a folder", "while running" },
    };

    /// <summary>
    /// Puts one obstacle in the store's way. It creates the persistent folder first, since at the
    /// start the store may not have made it yet.
    /// </summary>
    private static void Block(string persistent, string obstacle)
    {
        var file = Path.Combine(persistent, PrefStore.DefaultFileName);
        Directory.CreateDirectory(persistent);
        switch (obstacle)
        {
            case "temporary file is a folder":
                // The inner folder makes the obstacle non-empty, so a plain delete would fail, and
                // it lets the test check later that the contents were kept.
                Directory.CreateDirectory(Path.Combine(file + ".tmp", "inside"));
                break;
            case "temporary file is a file":
                File.WriteAllText(file + ".tmp", "left over");
                // The mode is read-only for everyone, so an ordinary user cannot simply open the
                // leftover file and write over it.
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file + ".tmp", (UnixFileMode)0b100_100_100);
                break;
            case "file is a folder":
                // While running, the real file is already there and has to go before a folder can
                // take its name.
                if (File.Exists(file)) File.Delete(file);
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Whatever_stands_where_the_files_belong_is_cleared_and_the_save_survives_a_restart(string obstacle, string when)
    {
        var folder = TestHost.NewFolder();
        try
        {
            using (var t = new TestHost(folder: folder))
            {
                if (when == "at start") Block(t.PersistentPath, obstacle);
                var p = t.Host.Prefs;
                p.SetInt("Player_GoldCoin", 10);
                // This first save gives the "while running" cases a finished file to disturb; in
                // the "at start" cases it already has to get past the obstacle.
                Assert.True(p.Save());
                if (when == "while running") Block(t.PersistentPath, obstacle);
                // Differs from the 10 saved before, so finding 250 after the restart proves that
                // the later save went through.
                p.SetInt("Player_GoldCoin", 250);
                p.SetString("board", Board);
                t.Frames(1);
                p.WaitForWrites();
                Assert.False(p.IsDirty, "the save did not go through");
                Assert.False(p.IsSaveFailing);
                Assert.Empty(t.Errors);
                if (obstacle.EndsWith("a folder", StringComparison.Ordinal))
                {
                    var name = PrefStore.DefaultFileName + (obstacle.StartsWith("temporary", StringComparison.Ordinal) ? ".tmp" : "");
                    // A folder in the way is moved aside under a new name, not deleted, and the
                    // warning must say where it went. The name depends on which of the two paths
                    // was blocked.
                    var aside = Assert.Single(Directory.GetDirectories(t.PersistentPath, name + ".corrupt-*"));
                    Assert.True(Directory.Exists(Path.Combine(aside, "inside")), "the folder is kept as it was");
                    Assert.Contains(t.Warnings, w => w.Contains(aside, StringComparison.Ordinal));
                }
            }
            using (var t = new TestHost(folder: folder))
            {
                Assert.Equal(250, PrefsApi.GetInt("Player_GoldCoin"));
                Assert.Equal(Board, PrefsApi.GetString("board"));
                Assert.Empty(t.Errors);
                // Either kind of leftover would count, so the path is checked both as a file and
                // as a folder.
                Assert.False(File.Exists(t.Host.Prefs.TempPath) || Directory.Exists(t.Host.Prefs.TempPath));
            }
        }
        finally { TestHost.DeleteFolder(folder); }
    }

    [Fact]
    public void A_store_that_cannot_be_written_logs_once_and_tells_once_until_a_save_succeeds_again()
    {
        var folder = TestHost.NewFolder();
        try
        {
            using var t = new TestHost(folder: folder);
            var root = t.PersistentPath;
            // The host may not have made the parent folder yet, and the file below cannot be
            // written without it.
            Directory.CreateDirectory(Path.GetDirectoryName(root)!);
            // A file stands where the store needs a folder, so each save fails until it is
            // removed.
            File.WriteAllText(root, "the data folder is a file");
            var p = t.Host.Prefs;
            var told = new List<string>();
            p.SaveFailed += told.Add;
            for (int i = 0; i < 5; i++)
            {
                // A new value each time makes every frame try to save again. That gives five
                // failures, for which one error and one SaveFailed call are expected.
                p.SetInt("Player_GoldCoin", i);
                t.Frames(1);
                p.WaitForWrites();
            }
            // An explicit Save fails as well, and must not add another message.
            Assert.False(p.Save());
            t.Frames(2);
            Assert.True(p.IsSaveFailing);
            Assert.Contains(root, Assert.Single(told), StringComparison.Ordinal);
            Assert.Single(t.Errors, e => e.StartsWith("[PrefStore]", StringComparison.Ordinal));
            // The store clears obstacles at its own file paths, but a file in place of the whole
            // folder must be left untouched.
            Assert.Equal("the data folder is a file", File.ReadAllText(root));

            // With the obstacle gone the store has to create the folder itself; the next change
            // then saves and ends the failing state.
            File.Delete(root);
            p.SetInt("Player_GoldCoin", 99);
            t.Frames(1);
            p.WaitForWrites();
            t.Frames(1);
            Assert.False(p.IsSaveFailing);
            Assert.Equal(99, new PrefStore(p.FilePath).GetInt("Player_GoldCoin"));
            // Still one call in all: recovering does not raise SaveFailed again.
            Assert.Single(told);
        }
        finally { TestHost.DeleteFolder(folder); }
    }

    [Fact]
    public void The_file_is_readable_by_its_owner_only_whatever_was_there_before()
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("file modes are a Unix matter");
            return;
        }
        using var t = new TestHost();
        var p = t.Host.Prefs;
        // Owner may read and write, everyone else may read: 644 in octal.
        var worldReadable = (UnixFileMode)0b110_100_100;
        Directory.CreateDirectory(t.PersistentPath);
        // An existing file with loose permissions shows whether a save passes the old mode on to
        // the new contents.
        File.WriteAllText(p.FilePath, "");
        File.SetUnixFileMode(p.FilePath, worldReadable);
        p.SetString("LoginCtrl_token", "secret");
        Assert.True(p.Save());
        Assert.Equal(OwnerOnlyFile.Mode, File.GetUnixFileMode(p.FilePath));

        // A temporary file left world-readable by a failed save is not reused.
        p.SetString("LoginCtrl_token", "other");
        p.BeforeRename = () => throw new IOException("power lost");
        // The hook stops this save before the rename, which leaves a temporary file behind for the
        // next step to loosen.
        Assert.False(p.Save());
        File.SetUnixFileMode(p.TempPath, worldReadable);
        p.BeforeRename = null;
        p.SetString("LoginCtrl_token", "third");
        t.Frames(1);
        p.WaitForWrites();
        Assert.False(p.IsDirty);
        // The rename carries the temporary file's mode along, so reusing the loosened one would
        // show up here.
        Assert.Equal(OwnerOnlyFile.Mode, File.GetUnixFileMode(p.FilePath));
    }
}
