/*
 * Static shortcuts that keep no values themselves: reads and writes go through to the state
 * objects of EngineHost.Current, and Quit becomes a request to that host.
 */
namespace Engine.Platform;

/// <summary>The current host's application state, read the way engine code reads it.</summary>
public static class Application
{
    /// <summary>
    /// Looked up on each access instead of being kept in a field, so if the current host is
    /// replaced, the next read or write reaches the new host's state.
    /// </summary>
    private static ApplicationState State => EngineHost.Current.Application;

    public static RuntimePlatform Platform => State.Platform;
    /// <summary>
    /// Derived from Platform, not stored: LinuxEditor gives true, LinuxPlayer gives false.
    /// </summary>
    public static bool IsEditor => State.IsEditor;
    public static string PersistentDataPath => State.PersistentDataPath;
    public static string StreamingAssetsPath => State.StreamingAssetsPath;
    public static string DataPath => State.DataPath;
    public static string Version => State.Version;
    public static string ProductName => State.ProductName;
    public static string Identifier => State.Identifier;
    public static bool IsPlaying => State.IsPlaying;
    public static bool IsFocused => State.IsFocused;

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static bool RunInBackground
    {
        get => State.RunInBackground;
        set => State.RunInBackground = value;
    }

    /// <summary>Asks the host to quit at the end of this frame.</summary>
    public static void Quit() => EngineHost.Current.RequestQuit();
}

/// <summary>The current host's window and design resolution.</summary>
public static class Screen
{
    private static ScreenState State => EngineHost.Current.Screen;

    /// <summary>
    /// Window pixels, not design units: 540 by 960 until SetWindowSize accepts another size with
    /// both sides above zero.
    /// </summary>
    public static int Width => State.Width;
    public static int Height => State.Height;
    public static float Dpi => State.Dpi;

    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }
}
