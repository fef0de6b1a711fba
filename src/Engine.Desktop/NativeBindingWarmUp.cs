using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Engine.Desktop;

/// <summary>
/// Makes the game library's OpenGL function bindings ready on a worker thread while the window opens: the library
/// binds each GL entry point to a delegate type of its own once the GL context exists, and loading some hundreds of
/// delegate types and their call wrappers would otherwise take tens of milliseconds on the main thread. Nothing is
/// called through the delegates made here; when the library's layout differs or no C library is found, nothing happens.
/// </summary>
internal static class NativeBindingWarmUp
{
    private const string BindingsType = "MonoGame.OpenGL.GL";

    public static Task Start() => Task.Run(Prepare);

    /// <summary>Makes one delegate of each binding type; returns how many were made.</summary>
    internal static int Prepare()
    {
        if (typeof(Game).Assembly.GetType(BindingsType) is not { } bindings) return 0;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "getpid", out var target)) return 0;
        int made = 0;
        foreach (var type in bindings.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!type.IsSubclassOf(typeof(MulticastDelegate)) || type.IsGenericTypeDefinition) continue;
            try
            {
                Marshal.GetDelegateForFunctionPointer(target, type);
                made++;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or MarshalDirectiveException or TypeLoadException) { }
        }
        return made;
    }
}
