using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Engine.Desktop;

/// <summary>
/// Makes the game library's SDL and OpenGL function bindings ready on a worker thread while the window opens: the
/// library binds each native entry point to a delegate type of its own (the GL ones once the GL context exists), and
/// loading some hundreds of delegate types and their call wrappers would otherwise take tens of milliseconds on the
/// main thread. Nothing is
/// called through the delegates made here; when the library's layout differs or no C library is found, nothing happens.
/// </summary>
internal static class NativeBindingWarmUp
{
    /// <summary>The library's classes of native bindings: SDL's (bound as the window opens) and OpenGL's.</summary>
    private static readonly string[] BindingsTypes = ["Sdl", "MonoGame.OpenGL.GL"];

    private static readonly Lazy<Task> Started = new(() => Task.Run(Prepare));

    /// <summary>Starts the warm-up once; later calls return the same task.</summary>
    public static Task Start() => Started.Value;

    /// <summary>Makes one delegate of each binding type; returns how many were made.</summary>
    internal static int Prepare()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "getpid", out var target)) return 0;
        int made = 0;
        foreach (var name in BindingsTypes)
            if (typeof(Game).Assembly.GetType(name) is { } bindings) made += Prepare(bindings, target);
        return made;
    }

    private static int Prepare(Type bindings, IntPtr target)
    {
        int made = 0;
        foreach (var type in bindings.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (type.IsGenericTypeDefinition) continue;
            if (!type.IsSubclassOf(typeof(MulticastDelegate)))
            {
                made += Prepare(type, target);
                continue;
            }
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
