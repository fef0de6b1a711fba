namespace OrbitCore;

/// <summary>The platform implementation; the base is no particular operating system.</summary>
public class PlatformOS
{
    public virtual OSType OSType => OSType.None;
}
