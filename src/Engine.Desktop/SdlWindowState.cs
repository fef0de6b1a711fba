namespace Engine.Desktop;

/// <summary>The state flags SDL keeps for a window, read from the library that runs it (<see cref="SdlLibrary"/>).</summary>
internal static unsafe class SdlWindowState
{
    private const uint Minimized = 0x40;

    private static readonly Lazy<IntPtr> GetWindowFlags = new(() => SdlLibrary.TryGetExport("SDL_GetWindowFlags", out var address) ? address : IntPtr.Zero);

    /// <summary>Whether <paramref name="window"/> (an SDL window handle) is minimised; false when unknown.</summary>
    public static bool IsMinimized(IntPtr window)
    {
        var read = GetWindowFlags.Value;
        if (read == IntPtr.Zero || window == IntPtr.Zero) return false;
        return (((delegate* unmanaged[Cdecl]<IntPtr, uint>)read)(window) & Minimized) != 0;
    }
}
