namespace Engine.Platform;

/// <summary>
/// Where a window of a wished size opens in the display's work area (the display less its task bars): scaled
/// down with its aspect kept until it fits, never up, and centred.
/// </summary>
public static class WindowPlacement
{
    /// <summary>
    /// The window's client rectangle for a wished <paramref name="width"/> by <paramref name="height"/> in the work
    /// area at (<paramref name="areaX"/>, <paramref name="areaY"/>) of <paramref name="areaWidth"/> by
    /// <paramref name="areaHeight"/>; with no usable area (a side of 0 or less) the wished size at the area's corner.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Fit(int width, int height, int areaX, int areaY, int areaWidth, int areaHeight)
    {
        if (areaWidth <= 0 || areaHeight <= 0 || width <= 0 || height <= 0) return (areaX, areaY, width, height);
        double scale = Math.Min(1.0, Math.Min(areaWidth / (double)width, areaHeight / (double)height));
        // Round down so the fitted side never passes the area; keep at least one pixel.
        int w = Math.Max(1, (int)Math.Floor(width * scale + 1e-9));
        int h = Math.Max(1, (int)Math.Floor(height * scale + 1e-9));
        return (areaX + (areaWidth - w) / 2, areaY + (areaHeight - h) / 2, w, h);
    }
}
