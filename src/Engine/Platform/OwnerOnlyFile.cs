namespace Engine.Platform;

/// <summary>
/// Files that only their owner may read (mode 0600 on Unix): the mode is given when the file is created, so the
/// content is never readable by others, not even for a moment.
/// </summary>
public static class OwnerOnlyFile
{
    public const UnixFileMode Mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Options that create a new owner-only file for writing; opening fails when the file exists.</summary>
    public static FileStreamOptions CreateNew(int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = Mode;
        return options;
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="temporary"/> as a new owner-only file (one left by an
    /// earlier failed write is removed first), then renames it over <paramref name="path"/>: a failure keeps the old file.
    /// </summary>
    public static void Replace(string path, string temporary, ReadOnlySpan<byte> bytes)
    {
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, CreateNew()))
            stream.Write(bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
