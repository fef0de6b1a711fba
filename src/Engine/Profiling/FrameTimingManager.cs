using System.Runtime.CompilerServices;

namespace Engine.Profiling;

/// <summary>
/// Frame timings of the current host. <see cref="CaptureFrameTimings"/> records the last finished frame: its CPU time
/// is the unscaled frame time; the GPU time is not measured by this engine and reads 0.
/// </summary>
public static class FrameTimingManager
{
    public const int Capacity = 8;

    private sealed class State
    {
        public readonly FrameTiming[] Ring = new FrameTiming[Capacity];
        public int Count, Next;
    }

    private static readonly ConditionalWeakTable<EngineHost, State> States = new();

    private static State Current => States.GetValue(EngineHost.Current, static _ => new State());

    public static void CaptureFrameTimings()
    {
        var clock = EngineHost.Current.Clock;
        var s = Current;
        s.Ring[s.Next] = new FrameTiming(clock.FrameCount, clock.UnscaledDeltaTime * 1000.0, 0.0);
        s.Next = (s.Next + 1) % Capacity;
        s.Count = Math.Min(s.Count + 1, Capacity);
    }

    /// <summary>Copies up to <paramref name="count"/> captured timings, newest first, into <paramref name="timings"/>; returns how many.</summary>
    public static int GetLatestTimings(int count, FrameTiming[] timings)
    {
        var s = Current;
        int n = Math.Min(Math.Min(count, timings.Length), s.Count);
        for (int i = 0; i < n; i++) timings[i] = s.Ring[(s.Next - 1 - i + Capacity) % Capacity];
        return n;
    }
}
