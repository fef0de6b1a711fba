using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The SDL library that the game library loaded for its window, for the few entry points the game library does
/// not offer. The library's own copy is tried first, so the calls reach the SDL state that drives the window.
/// </summary>
internal static class SdlLibrary
{
    private const uint InitVideo = 0x20;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    private static readonly Lazy<IntPtr> Handle = new(Load);

    /// <summary>The address of <paramref name="name"/>; false when the library or the entry point is missing.</summary>
    public static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        return Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out address);
    }

    /// <summary>True when the library found is the one whose video part runs the window.</summary>
    public static unsafe bool VideoStarted()
    {
        if (!TryGetExport("SDL_WasInit", out var wasInit)) return false;
        return ((delegate* unmanaged[Cdecl]<uint, uint>)wasInit)(InitVideo) != 0;
    }

    private static IntPtr Load()
    {
        string native = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native");
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(Path.Combine(native, name), out var library)) return library;
            if (NativeLibrary.TryLoad(name, out library)) return library;
        }
        return IntPtr.Zero;
    }
}
