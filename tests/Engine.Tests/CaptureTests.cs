/*
 * Round-trips pixels through the PNG encoder and the texture decoder, then drives screenshots and
 * pixel reads against a software capture backend. Captures are tied to the frame: a request stays
 * pending until the host runs a frame, so the tests queue work, call Frames and only then look at
 * the result or the file. The backend fills its picture with one plain colour, which makes a
 * changed or out-of-range pixel easy to tell apart.
 */
using System.Collections;
using Engine.Capture;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace Engine.Tests;

public class CaptureTests
{
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(7, 5, 4)]
    [InlineData(64, 33, 4)]
    [InlineData(13, 9, 3)]
    public void PngDecodesBackToTheSamePixels(int w, int h, int channels)
    {
        // Seeding from the size makes each case's noise repeatable; 7 by 5 seeds with 7005.
        var rng = new Random(w * 1000 + h);
        var pixels = new byte[w * h * channels];
        rng.NextBytes(pixels);
        // The ramp covers the first two rows, with the same value in each channel of a pixel. The
        // second bound matters for the 1 by 1 case, where two rows would be 8 bytes but the array
        // holds 4.
        for (int i = 0; i < w * channels * 2 && i < pixels.Length; i++) pixels[i] = (byte)(i / channels); // a smooth run too
        var png = PngEncoder.Encode(pixels, w, h, channels);
        var decoded = Texture.Decode(png, "p", out var error);
        Assert.Null(error);
        Assert.Equal((w, h), (decoded!.Width, decoded.Height));
        for (int p = 0; p < w * h; p++)
        {
            // Decoded pixels take four bytes whatever the source had, so the two sides step
            // differently: pixel 2 of an RGB source starts at byte 6 here and byte 8 there.
            for (int c = 0; c < 3; c++) Assert.Equal(pixels[p * channels + c], decoded.Pixels[p * 4 + c]);
            Assert.Equal(channels == 4 ? pixels[p * 4 + 3] : (byte)255, decoded.Pixels[p * 4 + 3]);
        }
    }

    [Fact]
    public void PngChunksCarryTheStandardCrc()
    {
        // CRC-32 of "IEND" with no data is the well-known AE 42 60 82.
        var png = PngEncoder.Encode(new Texture(1, 1));
        Assert.Equal(new byte[] { 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^8..]);
        // Crc32 works on the raw running register, so the caller passes the all-ones start value
        // and does the final inversion. CBF43926 is the standard check value for these nine
        // digits.
        Assert.Equal(0xCBF43926u, PngEncoder.Crc32(0xFFFFFFFFu, "123456789"u8) ^ 0xFFFFFFFFu);
    }

    [Fact]
    public void ScreenshotIsWrittenAtTheEndOfTheFrameWithTheWindowSize()
    {
        using var t = new TestHost();
        t.Host.Capture = new SoftwareCaptureBackend(t.Host.Screen, new Color(10, 20, 30));
        var op = ScreenCapture.CaptureScreenshot("shots/Screenshot.png");
        Assert.False(op.IsDone);
        Assert.False(File.Exists(op.Path));
        t.Frames(1);
        Assert.True(op.Succeeded);
        Assert.Equal(Path.Combine(t.PersistentPath, "shots", "Screenshot.png"), op.Path);
        var shot = Texture.Decode(File.ReadAllBytes(op.Path), "s", out _)!;
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.Equal(new Color(10, 20, 30), shot.GetPixel(300, 500));
    }

    [Fact]
    public void ScreenshotFailuresAreLoggedAndNeverSuccess()
    {
        using var t = new TestHost();
        var noBackend = ScreenCapture.CaptureScreenshot("a.png");
        t.Frames(1);
        Assert.False(noBackend.Succeeded);
        Assert.Contains("no capture backend", noBackend.Error);
        Assert.False(File.Exists(noBackend.Path));

        t.Host.Capture = new SoftwareCaptureBackend(t.Host.Screen, Color.Black);
        // A plain file stands where the path needs a folder, so the write must fail even though a
        // backend is now present.
        File.WriteAllText(Path.Combine(t.Folder, "file"), "x");
        var badFolder = ScreenCapture.CaptureScreenshot(Path.Combine(t.Folder, "file", "b.png"));
        t.Frames(1);
        Assert.False(badFolder.Succeeded);
        Assert.NotNull(badFolder.Error);
        Assert.Contains(t.Errors, e => e.Contains("was not written"));
    }

    private sealed class Reader : Component
    {
        public byte[]? Pixels;
        public IEnumerator Read(Rect r)
        {
            yield return WaitForEndOfFrame.Instance;
            Pixels = ScreenCapture.ReadPixels(r);
        }
    }

    [Fact]
    public void ReadPixelsReturnsRgb24OfTheRectangle_OutsideReadsBlack()
    {
        using var t = new TestHost();
        t.Host.Capture = new SoftwareCaptureBackend(t.Host.Screen, new Color(1, 2, 3))
        {
            Paint = f => f.SetPixel(10, 20, new Color(200, 100, 50)),
        };
        var reader = new SceneObject("r").AddComponent<Reader>();
        reader.StartRoutine(reader.Read(new Rect(9, 19, 2, 2)));
        t.Frames(1);
        // The rectangle covers columns 9 and 10 of rows 19 and 20. The painted pixel (10, 20) is
        // therefore the last of the four, at bytes 9 to 11.
        Assert.Equal(new byte[] { 1, 2, 3, 1, 2, 3, 1, 2, 3, 200, 100, 50 }, reader.Pixels);

        // The screen is 540 wide, so column 539 is the last real one and column 540 reads as
        // black.
        var edge = ScreenCapture.ReadPixels(new Rect(539, 959, 2, 1))!;
        Assert.Equal(new byte[] { 1, 2, 3, 0, 0, 0 }, edge);
        Assert.Null(ScreenCapture.ReadPixels(new Rect(0, 0, 0, 5)));
    }
}
