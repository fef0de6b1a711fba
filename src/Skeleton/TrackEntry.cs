namespace Skeleton;

/// <summary>
/// One animation played (or queued) on a track. <see cref="Start"/> fires in the first update in which it
/// plays, <see cref="Complete"/> each time it reaches the end of a loop (once for a non-looping one, which
/// then holds its last pose), <see cref="End"/> when it is replaced, cleared or followed by the next entry.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonClip animation, int trackIndex, bool loop, float delay)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        Delay = delay;
    }

    public SkeletonClip Animation { get; }
    public string AnimationName => Animation.Name;
    public int TrackIndex { get; }
    public bool Loop { get; set; }
    /// <summary>Seconds after the previous entry's first loop ends (or, with nothing playing, after being queued) before this one starts.</summary>
    public float Delay { get; }
    /// <summary>Multiplies the time this entry receives.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds played since it started.</summary>
    public float TrackTime => (float)Time;
    /// <summary>Time within the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            double d = Animation.Duration;
            if (d <= 0) return 0f;
            if (!Loop) return (float)Math.Min(Time, d);
            double t = Time % d;
            return (float)(t < 1e-9 && Time > 0 ? d : t);
        }
    }
    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }
    public bool IsStarted { get; internal set; }
    /// <summary>A non-looping entry that reached its end.</summary>
    public bool IsComplete => !Loop && LoopsDone > 0;
    /// <summary>Ended: replaced, cleared or followed; it no longer plays.</summary>
    public bool IsEnded { get; internal set; }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;

    internal double Time;
    internal double DelayLeft;
    internal int LoopsDone;

    internal void RaiseStart() => AnimationState.Raise(Start, this, "Start");
    internal void RaiseComplete() => AnimationState.Raise(Complete, this, "Complete");
    internal void RaiseEnd() => AnimationState.Raise(End, this, "End");

    public override string ToString() => $"TrackEntry({TrackIndex}: {AnimationName}{(Loop ? ", loop" : "")})";
}
