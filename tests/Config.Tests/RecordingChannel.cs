using OrbitCore;

namespace Config.Tests;

/// <summary>A desktop bridge that records the analytics events it is sent.</summary>
public sealed class RecordingChannel : BaseChannel
{
    public readonly List<string> Events = new();

    public override void LogEvent(string eventName) => Events.Add(eventName);
}
