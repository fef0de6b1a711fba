namespace OrbitCore;

/// <summary>Screen capture.</summary>
public sealed class ScreenshotMgr : BaseMonoMgr<ScreenshotMgr>
{
}
