namespace OrbitCore;

/// <summary>Kind of deployment channel.</summary>
public enum ChannelType
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
