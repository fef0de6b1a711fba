/*
 * Puts a plain file where the game needs a folder and checks that it still runs, with the player
 * told once. Each test works in its own uniquely named temporary folder and hands MainScreenHost a
 * callback that registers a tips listener, so messages raised during launch are collected. One
 * test blocks a folder before launch, the other replaces the persistent folder during play.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>A launch whose data folders cannot be used tells the player and plays on from memory.</summary>
public sealed class UnusableFolderTests
{
    // A file where the folder should be, relative to the persistent data folder ("" is that folder itself).
    public static TheoryData<string, string> Blocked => new()
    {
        { "Data/Cache", MainScene.DataFilesTip },
        { "Data/Config/OperationConfig", MainScene.DataFilesTip },
        { "Data", MainScene.DataFilesTip },
        { "", MainScene.DataFolderTip },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_file_in_place_of_a_data_folder_still_opens_the_main_screen_with_a_message(string blocked, string tip)
    {
        var folder = Path.Combine(Path.GetTempPath(), "main-screen-tests", Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "persistent", blocked);
        // Only the parent is created, since the last part of the path must stay free for the
        // blocking file. For the empty row that last part is "persistent" itself.
        Directory.CreateDirectory(Path.GetDirectoryName(file.TrimEnd('/'))!);
        File.WriteAllText(file.TrimEnd('/'), "not a folder");
        var tips = new List<string?>();
        using var h = new MainScreenHost(folder, () => AppDispatcher.Instance.AddListener(AppMsg.ShowTips, arg => tips.Add(arg as string)));
        Assert.NotNull(h.Screen);
        Assert.Equal(100, AppFacade.LaunchStage);
        Assert.Single(tips, t => t == tip);
        Assert.Contains(h.Errors, e => e.StartsWith("[MainScene]The data folders cannot be prepared", StringComparison.Ordinal));
        Assert.True(File.Exists(file.TrimEnd('/')), "the blocking file is the player's: it stays");
    }

    [Fact]
    public void Preferences_that_stop_being_writable_during_play_are_told_once()
    {
        var folder = Path.Combine(Path.GetTempPath(), "main-screen-tests", Guid.NewGuid().ToString("N"));
        var tips = new List<string?>();
        using var h = new MainScreenHost(folder, () => AppDispatcher.Instance.AddListener(AppMsg.ShowTips, arg => tips.Add(arg as string)));
        Assert.NotNull(h.Screen);
        Assert.DoesNotContain(MainScene.DataFolderTip, tips);
        var persistent = Path.Combine(folder, "persistent");
        Directory.Delete(persistent, true);
        File.WriteAllText(persistent, "not a folder");
        // Each pass stores a new value and waits for the writes, so the failure can occur
        // repeatedly, yet the tip may appear once. The values run 100, 101, 102, and the last one
        // must still be readable.
        for (int i = 0; i < 3; i++)
        {
            PrefsUtil.SetInt(PlayerData.GoldCoinKey, 100 + i);
            h.Seconds(0.5f);
            h.Host.Prefs.WaitForWrites();
        }
        h.Seconds(0.5f);
        Assert.Single(tips, t => t == MainScene.DataFolderTip);
        Assert.Equal(102, PrefsUtil.GetInt(PlayerData.GoldCoinKey, 0));
        // Unchanged content shows that the failed writes did not replace the blocking file.
        Assert.Equal("not a folder", File.ReadAllText(persistent));
        File.Delete(persistent);
    }
}
