using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// Writes a board as the preference store keeps it: an array of columns (x ascending), each an array of
/// {"power":n,"isGift":b} for y ascending; the same text as the shared JSON settings give, without their cost.
/// </summary>
internal static class GridJson
{
    private const string PowerPrefix = "{\"power\":";
    private const string GiftTrue = ",\"isGift\":true}";
    private const string GiftFalse = ",\"isGift\":false}";
    private const int MaxCellLength = 9 + 11 + 16;

    /// <summary>The board's text; <paramref name="buffer"/> is grown as needed and reused between calls.</summary>
    public static string Write(GridValueData[,] grid, ref char[]? buffer)
    {
        int w = grid.GetLength(0), h = grid.GetLength(1);
        int needed = 2 + w * (2 + h * (MaxCellLength + 1));
        if (buffer is null || buffer.Length < needed) buffer = new char[needed];
        var span = buffer.AsSpan();
        int n = 0;
        span[n++] = '[';
        for (int x = 0; x < w; x++)
        {
            if (x > 0) span[n++] = ',';
            span[n++] = '[';
            for (int y = 0; y < h; y++)
            {
                if (y > 0) span[n++] = ',';
                ref readonly var cell = ref grid[x, y];
                PowerPrefix.CopyTo(span[n..]);
                n += PowerPrefix.Length;
                cell.power.TryFormat(span[n..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
                n += digits;
                var tail = cell.isGift ? GiftTrue : GiftFalse;
                tail.CopyTo(span[n..]);
                n += tail.Length;
            }
            span[n++] = ']';
        }
        span[n++] = ']';
        return new string(buffer, 0, n);
    }
}
