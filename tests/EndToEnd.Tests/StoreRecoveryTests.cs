/*
 * Damages the client's preference file between launches and checks which account and which
 * progress come back. FirstLaunch creates an account with some gold and closes the game, the test
 * then alters files under the fixture's client folder, and later clients start from that folder.
 * Open brings each launch to the main screen and returns its uid, which is compared with the first
 * one. The account count on the server shows whether a launch registered a new player. A third
 * launch follows the second so that the state written after the damage is tested too.
 */
using Engine.Prefs;
using OrbitCore;
using ProjectApp;

namespace EndToEnd.Tests;

/// <summary>
/// A preference file that is damaged or blocked between two launches: the game keeps its account on the server, and
/// what it plays after the damage survives the next restart.
/// </summary>
public sealed class StoreRecoveryTests : IDisposable
{
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Built from the fixture's client folder, which the launches of one test share; damage done
    /// here is what the next client loads.
    /// </summary>
    private string PrefsPath => Path.Combine(_server.ClientFolder, "persistent", PrefStore.DefaultFileName);

    /// <summary>
    /// The scalar is unboxed as a long, so the query must yield exactly that type.
    /// </summary>
    private long Accounts => (long)_server.Query("SELECT COUNT(*) FROM accounts")!;

    /// <summary>A launch to the open main screen; returns the account it logged in to.</summary>
    private static long Open(GameClient client)
    {
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), "the main screen did not open: " + string.Join("\n", client.Messages.TakeLast(20)));
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(client.LoginResults).Id);
        return client.Login.loginData!.uid;
    }

    private long FirstLaunch()
    {
        using var first = _server.Client();
        long uid = Open(first);
        // No frame runs between this call and disposal, yet the tests expect the 50 to be on disk
        // once this method returns.
        PlayerData.Instance.AddGold(50);
        return uid;
    }

    public static TheoryData<string> Obstacles => new() { "temporary file is a folder", "temporary file is a file", "file is a folder" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void After_an_obstacle_where_the_preferences_belong_the_next_restarts_keep_score_gold_board_and_account(string obstacle)
    {
        long uid = FirstLaunch();
        switch (obstacle)
        {
            // The inner folder makes the obstacle non-empty, so a plain non-recursive delete
            // cannot clear it.
            case "temporary file is a folder": Directory.CreateDirectory(Path.Combine(PrefsPath + ".tmp", "inside")); break;
            case "temporary file is a file": File.WriteAllText(PrefsPath + ".tmp", "left over"); break;
            case "file is a folder":
                // The file has to go first, because a directory cannot be created under a name
                // that a file holds.
                File.Delete(PrefsPath);
                Directory.CreateDirectory(Path.Combine(PrefsPath, "inside"));
                break;
        }

        float gold;
        int score;
        string board;
        using (var second = _server.Client())
        {
            Assert.Equal(uid, Open(second));
            // The file itself gone, its gold went with it; the account came back from the cached login reply.
            Assert.Equal(obstacle == "file is a folder" ? 0f : 50f, PlayerData.Instance.GoldCoin);
            PlayerData.Instance.AddGold(25);
            PlayerData.Instance.AddScore(40);
            // A player past the first-start guide, whose board is kept between launches.
            PrefsUtil.SetInt(GameModel.GameGuideStepKey, 1);
            // Frames run before the values are captured, so the snapshot holds what the game
            // settled on, including the board.
            second.Run(0.3);
            (gold, score, board) = (PlayerData.Instance.GoldCoin, PlayerData.Instance.TotalScore, PrefsUtil.GetString(GameModel.GridKey));
            Assert.DoesNotContain(second.Tips, t => t == MainScene.DataFolderTip);
        }
        using var third = _server.Client();
        Assert.Equal(uid, Open(third));
        Assert.Equal((gold, score, board), (PlayerData.Instance.GoldCoin, PlayerData.Instance.TotalScore, PrefsUtil.GetString(GameModel.GridKey)));
        // Two empty boards would also compare equal above; this makes sure that a real one was
        // kept.
        Assert.False(string.IsNullOrEmpty(board));
        // One account after three launches proves that no launch registered the player again.
        Assert.Equal(1, Accounts);
        Assert.DoesNotContain(third.Tips, t => t == MainScene.DataFolderTip);
    }

    // Damage to the preference file between two launches.
    public static TheoryData<string> PrefsDamage => new()
    {
        "zeroed", "cut to nothing", "cut in half", "random bytes", "identity lines lost", "token line garbled", "a folder", "deleted",
    };

    [Theory]
    [MemberData(nameof(PrefsDamage))]
    public void A_damaged_preference_file_logs_in_to_the_same_account(string damage)
    {
        long uid = FirstLaunch();
        // Both forms are read before the damage, since the cases build their result from the
        // intact content.
        var bytes = File.ReadAllBytes(PrefsPath);
        var lines = File.ReadAllLines(PrefsPath);
        switch (damage)
        {
            case "zeroed": File.WriteAllBytes(PrefsPath, new byte[bytes.Length]); break;
            case "cut to nothing": File.WriteAllBytes(PrefsPath, []); break;
            case "cut in half": File.WriteAllBytes(PrefsPath, bytes[..(bytes.Length / 2)]); break;
            // A fixed formula instead of a random source keeps failures repeatable: the sequence
            // begins 0, 138, 25 and stays within 0 to 250.
            case "random bytes": File.WriteAllBytes(PrefsPath, bytes.Select((_, i) => (byte)(i * 7919 % 251)).ToArray()); break;
            case "identity lines lost":
                // Removes only the uid and token lines, so the file still loads while the identity
                // in it is gone.
                File.WriteAllLines(PrefsPath, lines.Where(l => !l.Contains(LoginLocalCache.LocalUidKey, StringComparison.Ordinal)
                                                              && !l.Contains(LoginLocalCache.TokenKey, StringComparison.Ordinal)));
                break;
            case "token line garbled":
                // Replaces the first five characters of the token line with "#" and keeps the
                // other lines, so only that entry is broken.
                File.WriteAllLines(PrefsPath, lines.Select(l => l.Contains(LoginLocalCache.TokenKey, StringComparison.Ordinal) ? "#" + l[5..] : l));
                break;
            case "a folder":
                File.Delete(PrefsPath);
                Directory.CreateDirectory(PrefsPath);
                break;
            case "deleted": File.Delete(PrefsPath); break;
        }

        // The second launch recovers the account and the third checks that the recovery was
        // written back, so it does not work only once.
        using (var second = _server.Client()) Assert.Equal(uid, Open(second));
        Assert.Equal(1, Accounts);
        using var third = _server.Client();
        Assert.Equal(uid, Open(third));
        Assert.Equal(uid, LoginLocalCache.GetLocalUid());
    }

    [Fact]
    public void Without_any_surviving_identity_the_player_starts_as_new()
    {
        long uid = FirstLaunch();
        File.Delete(PrefsPath);
        // The cached login reply is the second place an identity survives. With only the
        // preference file deleted, the test above still finds the account.
        File.Delete(Path.Combine(_server.ClientFolder, "persistent", "Data", "Cache", "CacheLoginMsg.bytes"));
        using var second = _server.Client();
        Assert.NotEqual(uid, Open(second));
        // The first account stays on the server and the new start adds one, which makes 2.
        Assert.Equal(2, Accounts);
    }
}
