using Engine.Platform;

namespace OrbitCore;

/// <summary>The folder name of each platform.</summary>
public static class PlatformConst
{
    public const string Windows = "Windows";
    public const string Android = "Android";
    public const string IOS = "iOS";
    public const string OSX = "OSX";
    public const string Webgl = "Webgl";

    /// <summary>The running platform's folder name; null for a platform without one (Linux, the macOS editor).</summary>
    public static string? GetPlatformFolder() => Application.Platform switch
    {
        RuntimePlatform.OSXPlayer => OSX,
        RuntimePlatform.WindowsPlayer or RuntimePlatform.WindowsEditor => Windows,
        RuntimePlatform.IPhonePlayer => IOS,
        RuntimePlatform.Android => Android,
        _ => null,
    };
}
