namespace OrbitCore;

/// <summary>The application information preset.</summary>
public sealed record AppInfo(string AppName, ChannelType ChannelType, string ChannelName, bool IsRelease, string AppVersion, long VersionCode);
