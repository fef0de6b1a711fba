using Engine.Platform;

namespace Engine.Tests;

public sealed class WindowPlacementTests
{
    [Theory]
    // A tall window on a screen 1100 pixels high shrinks to the height, keeps 9:16 and is centred.
    [InlineData(720, 1280, 0, 0, 1920, 1100, 651, 0, 618, 1100)]
    // One that fits keeps its size and is centred.
    [InlineData(540, 960, 0, 0, 1920, 1080, 690, 60, 540, 960)]
    // A wide one is held by the width; the area's corner (a panel on the left and the top) counts.
    [InlineData(3000, 1000, 64, 32, 1500, 1000, 64, 282, 1500, 500)]
    // Both sides too big: the tighter side sets the scale.
    [InlineData(2000, 2000, 0, 0, 1280, 1024, 128, 0, 1024, 1024)]
    // Never larger than wished, also on a huge display.
    [InlineData(540, 960, 0, 0, 7680, 4320, 3570, 1680, 540, 960)]
    // No usable area known: the wished size as it is.
    [InlineData(720, 1280, 0, 0, 0, 0, 0, 0, 720, 1280)]
    public void A_window_fits_the_work_area_with_its_aspect_and_is_centred(int w, int h, int ax, int ay, int aw, int ah,
        int x, int y, int fw, int fh)
    {
        var fit = WindowPlacement.Fit(w, h, ax, ay, aw, ah);
        Assert.Equal((x, y, fw, fh), fit);
        if (aw > 0) Assert.True(fit.X >= ax && fit.Y >= ay && fit.X + fit.Width <= ax + aw && fit.Y + fit.Height <= ay + ah);
    }
}
