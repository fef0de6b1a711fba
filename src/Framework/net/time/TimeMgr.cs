namespace OrbitCore;

/// <summary>Server time, kept as an offset from the local clock.</summary>
public sealed class TimeMgr : BaseMgr<TimeMgr>
{
    /// <summary>Server time minus local time, in milliseconds.</summary>
    public long ServerOffsetMs { get; set; }

    public long GetServerTimeMs() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + ServerOffsetMs;
}
