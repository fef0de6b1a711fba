namespace OrbitCore;

/// <summary>The Android platform implementation.</summary>
public class AndroidPlatformOS : PlatformOS
{
    public override OSType OSType => OSType.Android;
}
