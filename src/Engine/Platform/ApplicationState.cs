namespace Engine.Platform;

/// <summary>The running application: identity, folders, frame settings, focus, pause and quit.</summary>
public sealed class ApplicationState
{
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.LinuxPlayer;
    public bool IsEditor => Platform is RuntimePlatform.LinuxEditor or RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor;
    public bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    public string ProductName { get; set; } = "NumberMerge";
    public string Identifier { get; set; } = "com.orbit.numbermerge";
    public string CompanyName { get; set; } = "Orbit";
    /// <summary>The version name, "1.0.0" style.</summary>
    public string Version { get; set; } = "1.0.0";
    public int VersionCode { get; set; } = 1;
    /// <summary>Writable folder kept between runs; ends without a separator.</summary>
    public string PersistentDataPath { get; set; } = "";
    /// <summary>Read-only data shipped beside the program.</summary>
    public string StreamingAssetsPath { get; set; } = "";
    /// <summary>Folder of the built-in resources.</summary>
    public string DataPath { get; set; } = "";
    public string TemporaryCachePath { get; set; } = Path.GetTempPath();
    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; }
    public bool RunInBackground { get; set; } = true;
    public bool IsFocused { get; internal set; } = true;
    public bool IsPaused { get; internal set; }
    public bool IsPlaying { get; internal set; }
    public bool IsQuitting { get; internal set; }
    public string SystemLanguage { get; set; } = "English";
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>Raised when the system reports low memory.</summary>
    public event Action? LowMemory;
    /// <summary>Raised once when quitting begins, before components hear of it.</summary>
    public event Action? Quitting;

    internal void RaiseLowMemory() => LowMemory?.Invoke();
    internal void RaiseQuitting() => Quitting?.Invoke();
}

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}
