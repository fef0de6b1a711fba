namespace Engine.Desktop;

/// <summary>Whether a window can be opened at all, checked before SDL starts.</summary>
internal static class DisplayCheck
{
    /// <summary>True unless this is a Linux/BSD session with neither an X11 nor a Wayland display.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
