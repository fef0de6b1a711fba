/*
 * Checks how data, log and bundle paths are put together and how the folder helpers treat files on
 * disk. Each test works inside the temporary Folder of its own FrameworkHost, which supplies the
 * "persistent" and "streaming" roots. Paths are joined as plain text, so the closing slash on each
 * folder is part of the contract. PathConst keeps its paths in static members, so the layout test
 * resets it before and after use.
 */
using Engine.Platform;
using OrbitCore;

namespace Framework.Tests;

public sealed class PathTests
{
    [Fact]
    public void The_persistent_layout_builds_each_folder_on_the_one_before_and_ends_every_folder_with_a_slash()
    {
        using var h = new FrameworkHost(launch: false);
        // Paths computed under an earlier host would point into that host's folder, so they are
        // dropped before the first read.
        PathConst.Reset();
        try
        {
            var root = PathUtil.GetPersistentDataPath();
            Assert.Equal(Path.Combine(h.Folder, "persistent") + "/", root);
            Assert.Equal(root + "Data/Config/WssConfig/", PathConst.WssConfigPath);
            var folders = new[]
            {
                PathConst.DataPath, PathConst.ConfigPath, PathConst.CachePath, PathConst.OperationConfigPath,
                PathConst.WssConfigPath, PathConst.ObsoleteConfigPath, PathConst.LogPath,
            };
            Assert.All(folders, f => Assert.EndsWith("/", f));
            // Cutting off the root leaves the relative part, which shows the nesting: "Data/"
            // leads to "Data/Config/" and that to "Data/Config/WssConfig/".
            Assert.Equal(new[]
            {
                "Data/", "Data/Config/", "Data/Cache/", "Data/Config/OperationConfig/", "Data/Config/WssConfig/",
                "Data/Config/ObsoleteConfig/", "Log/",
            }, folders.Select(f => f[root.Length..]));
            Assert.Equal(root + "Data/Config/OperationConfig/OperationConfig.bytes", PathConst.OperationConfigFile);
            Assert.Equal(root + "Data/Cache/CacheLoginMsg.bytes", PathConst.CacheLoginMsgFile);
            Assert.Equal(root + "Data/Cache/CacheLocalPreferences.bytes", PathConst.CacheLocalPreferencesFile);
            Assert.Null(PathConst.ServerConfigFile);
        }
        finally
        {
            // In a finally block, so that a failed assert doesn't leave this host's paths to later
            // tests.
            PathConst.Reset();
        }
    }

    /// <summary>
    /// Streaming mode decides the root whatever the platform. Without it, Android, Windows and iOS
    /// use the persistent root, and OSX and Linux have none. Linux also has no folder name of its
    /// own, hence the double slash in "www//".
    /// </summary>
    public static TheoryData<RuntimePlatform, bool, string, string?> BundleCases => new()
    {
        // platform, streaming-assets mode, bundle folder, asset root ("streaming", "persistent" or none)
        { RuntimePlatform.Android, true, "www/Android/", "streaming" },
        { RuntimePlatform.Android, false, "www/Android/", "persistent" },
        { RuntimePlatform.WindowsPlayer, false, "www/Windows/", "persistent" },
        { RuntimePlatform.WindowsEditor, true, "www/Windows/", "streaming" },
        { RuntimePlatform.OSXPlayer, false, "www/OSX/", null },
        { RuntimePlatform.IPhonePlayer, false, "www/iOS/", "persistent" },
        { RuntimePlatform.LinuxPlayer, true, "www//", "streaming" },
        { RuntimePlatform.LinuxPlayer, false, "www//", null },
    };

    [Theory]
    [MemberData(nameof(BundleCases))]
    public void The_bundle_root_is_the_asset_root_of_the_mode_and_platform_then_the_platform_folder(
        RuntimePlatform platform, bool streamingMode, string bundleFolder, string? rootKind)
    {
        using var h = new FrameworkHost(launch: false, platform: platform);
        AppConst.IsStreamingAssetsMode = streamingMode;
        string? root = rootKind switch
        {
            "streaming" => Path.Combine(h.Folder, "streaming") + "/",
            "persistent" => Path.Combine(h.Folder, "persistent") + "/",
            _ => null,
        };
        Assert.Equal(bundleFolder, PathUtil.GetBundleFolder());
        Assert.Equal(root, PathUtil.GetAssetRootPath());
        // Joining a null string adds nothing in C#, so where there is no asset root the expected
        // path is just the relative "www/OSX/".
        Assert.Equal(root + bundleFolder, PathUtil.GetBundleRootPath());
    }

    [Fact]
    public void Folders_are_ensured_recreated_empty_and_cleared_in_place()
    {
        using var h = new FrameworkHost(launch: false);
        var dir = Path.Combine(h.Folder, "work") + "/";
        PathUtil.EnsureDirectory(dir + "a/b");
        File.WriteAllText(dir + "a/b/keep.txt", "x");
        // Ensuring a folder that already exists must leave its contents alone.
        PathUtil.EnsureDirectory(dir + "a/b");
        Assert.True(File.Exists(dir + "a/b/keep.txt"));

        File.WriteAllText(dir + "top.txt", "x");
        PathUtil.RecreateDirectory(dir);
        Assert.True(Directory.Exists(dir));
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
        // Also works on a folder that doesn't exist yet, where there is nothing to delete first.
        PathUtil.RecreateDirectory(dir + "fresh");
        Assert.True(Directory.Exists(dir + "fresh"));

        File.WriteAllText(dir + "one.txt", "x");
        Directory.CreateDirectory(dir + "fresh/deeper");
        File.WriteAllText(dir + "fresh/deeper/two.txt", "x");
        // Clearing removes files and nested folders but keeps the folder itself. Unlike
        // RecreateDirectory, it throws for a missing folder and doesn't create it.
        DirectoryUtil.ClearDirectory(dir);
        Assert.True(Directory.Exists(dir));
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
        Assert.Throws<DirectoryNotFoundException>(() => DirectoryUtil.ClearDirectory(dir + "missing"));
    }
}
