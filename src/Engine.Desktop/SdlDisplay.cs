using System.Runtime.InteropServices;
using Engine.Logging;

namespace Engine.Desktop;

/// <summary>
/// The work area of a display (its bounds less task bars and docks), read from the SDL library that the game
/// library already loaded for its window (<see cref="SdlLibrary"/>).
/// </summary>
internal static class SdlDisplay
{
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    /// <summary>
    /// The room for the client area of <paramref name="window"/> (an SDL window handle) on the display that holds
    /// it: the work area less the window's frame where the window manager tells it; null when unknown.
    /// </summary>
    public static (int X, int Y, int Width, int Height)? WorkArea(IntPtr window)
    {
        try
        {
            if (!SdlLibrary.TryGetExport("SDL_GetDisplayUsableBounds", out var usable)) return null;
            int display = 0;
            if (window != IntPtr.Zero && SdlLibrary.TryGetExport("SDL_GetWindowDisplayIndex", out var index))
                display = Math.Max(0, Marshal.GetDelegateForFunctionPointer<GetWindowDisplayIndex>(index)(window));
            if (Marshal.GetDelegateForFunctionPointer<GetDisplayUsableBounds>(usable)(display, out var r) != 0 || r.W <= 0 || r.H <= 0)
                return null;
            if (window != IntPtr.Zero && SdlLibrary.TryGetExport("SDL_GetWindowBordersSize", out var borders)
                && Marshal.GetDelegateForFunctionPointer<GetWindowBordersSize>(borders)(window, out int top, out int left, out int bottom, out int right) == 0)
                return (r.X + left, r.Y + top, r.W - left - right, r.H - top - bottom);
            return (r.X, r.Y, r.W, r.H);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or MarshalDirectiveException)
        {
            EngineLog.Warning($"[SdlDisplay] The display's work area cannot be read: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }
}
