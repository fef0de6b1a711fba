/*
 * Checks where ScreenshotMgr writes its captures, how large they are and what happens when no
 * frame can be read. The capture tests start a MediaHost, ask for a screenshot, step one frame and
 * then look for the file. The expected 1080 by 1920 is the window size that MediaHost sets up.
 */
using System.Buffers.Binary;
using OrbitCore;

namespace Media.Tests;

public sealed class ScreenshotMgrTests
{
    /// <summary>
    /// Reads the size straight from the PNG header: after checking the first signature byte and the
    /// IHDR chunk name at offset 12, width is the big-endian integer at 16 and height the one at
    /// 20.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(0x89, bytes[0]);
        Assert.Equal("IHDR"u8.ToArray(), bytes[12..16]);
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>
    /// A last segment that is exactly "Assets" is removed, with or without a trailing slash;
    /// "MyAssets", "AssetsData" and an earlier "Assets" stay. The file name is joined with "/" even
    /// after a backslash path.
    /// </summary>
    [Theory]
    [InlineData("/a/b/Assets", "/a/b/Screenshot.png")]
    [InlineData("/a/b/Assets/", "/a/b/Screenshot.png")]
    [InlineData("/Assets/game/Assets", "/Assets/game/Screenshot.png")]
    [InlineData("/a/Assets/b", "/a/Assets/b/Screenshot.png")]
    [InlineData("/a/MyAssets", "/a/MyAssets/Screenshot.png")]
    [InlineData("/a/AssetsData", "/a/AssetsData/Screenshot.png")]
    [InlineData("C:\\game\\Assets", "C:\\game/Screenshot.png")]
    public void The_custom_path_strips_only_a_final_Assets_folder(string dataPath, string expected)
        => Assert.Equal(expected, ScreenshotMgr.CustomCapturePath(dataPath, "Screenshot.png"));

    [Fact]
    public void Custom_capture_writes_a_design_sized_png_beside_the_assets_folder()
    {
        // The path holds a second, outer "Assets" folder, so stripping the wrong one would put the
        // file in another place.
        var game = Path.Combine(Path.GetTempPath(), "media-tests", Guid.NewGuid().ToString("N"), "Assets", "game");
        var dataPath = Path.Combine(game, "Assets");
        Directory.CreateDirectory(dataPath);
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its data folder.
            using var host = new MediaHost(dataPath: dataPath);
            var mgr = ScreenshotMgr.Instance!;

            mgr.CustomCaptureScreenshot();
            host.Frames(1);

            var file = Path.Combine(game, "Screenshot.png");
            Assert.True(File.Exists(file));
            Assert.Equal((1080, 1920), PngSize(file));
            Assert.False(File.Exists(file + ".tmp"));
            Assert.Empty(host.Errors);
        }
        finally { Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(game))!, true); }
    }

    [Fact]
    public void Plain_capture_writes_the_whole_screen_under_the_engine_capture_folder()
    {
        using var host = new MediaHost();

        ScreenshotMgr.Instance!.CaptureScreenshot();
        host.Frames(1);

        var file = Path.Combine(host.PersistentPath, "Screenshot.png");
        Assert.True(File.Exists(file));
        Assert.Equal((1080, 1920), PngSize(file));
    }

    [Fact]
    public void A_frame_that_cannot_be_read_is_logged_and_writes_nothing()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "media-tests", Guid.NewGuid().ToString("N"), "Assets");
        Directory.CreateDirectory(dataPath);
        try
        {
            using var host = new MediaHost(dataPath: dataPath);
            // With no capture backend there is nothing to read the frame from.
            host.Host.Capture = null;

            ScreenshotMgr.Instance!.CustomCaptureScreenshot();
            host.Frames(1);

            Assert.Contains(host.Errors, e => e.StartsWith("[ScreenshotMgr]", StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(dataPath)!, "Screenshot.png")));
        }
        finally { Directory.Delete(Path.GetDirectoryName(dataPath)!, true); }
    }
}
