using Engine.Logging;

namespace Skeleton;

/// <summary>
/// Plays a skeleton's animations on numbered tracks (the game uses track 0). <see cref="SetAnimation"/>
/// replaces what a track plays; <see cref="AddAnimation"/> queues a follow-on that starts <c>delay</c> seconds
/// after the previous entry's first loop ends. Events fire on the entry first, then on the state. An unknown
/// animation name is logged and changes nothing.
/// </summary>
public sealed class AnimationState
{
    private const double Epsilon = 1e-6;
    private const int MaxLoopsPerUpdate = 64;
    private readonly List<TrackEntry?> _tracks = new();

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }
    /// <summary>Multiplies the time every track receives.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Current entry of each track index (null where nothing plays).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays the animation on the track now, ending the current entry and dropping the queued ones.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
    {
        var clip = Find(trackIndex, name, nameof(SetAnimation));
        if (clip is null) return null;
        var entry = new TrackEntry(clip, trackIndex, loop, 0f);
        var old = GetCurrent(trackIndex);
        Ensure(trackIndex);
        _tracks[trackIndex] = entry;
        if (old is not null) EndEntry(old);
        return entry;
    }

    /// <summary>Queues the animation after the last entry of the track; with nothing playing it starts after <paramref name="delay"/>.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string name, bool loop, float delay)
    {
        var clip = Find(trackIndex, name, nameof(AddAnimation));
        if (clip is null) return null;
        var entry = new TrackEntry(clip, trackIndex, loop, Math.Max(0f, delay));
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            Ensure(trackIndex);
            entry.DelayLeft = entry.Delay;
            _tracks[trackIndex] = entry;
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        return entry;
    }

    /// <summary>Ends what every track plays and drops the queues.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    public void ClearTrack(int trackIndex)
    {
        var e = GetCurrent(trackIndex);
        if (e is null) return;
        _tracks[trackIndex] = null;
        EndEntry(e);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>).</summary>
    public void Update(float delta)
    {
        double d = Math.Max(0f, delta * TimeScale);
        for (int i = 0; i < _tracks.Count; i++)
        {
            var e = _tracks[i];
            if (e is not null) Advance(i, e, d);
        }
    }

    private void Advance(int track, TrackEntry e, double dt)
    {
        while (true)
        {
            if (e.DelayLeft > 0)
            {
                if (dt < e.DelayLeft - Epsilon) { e.DelayLeft -= dt; return; }
                dt = Math.Max(0, dt - e.DelayLeft);
                e.DelayLeft = 0;
            }
            if (!e.IsStarted)
            {
                e.IsStarted = true;
                e.RaiseStart();
                Raise(Start, e, "Start");
                if (_tracks[track] != e) return;
            }
            double step = dt * e.TimeScale;
            double from = e.Time, to = from + step;
            double duration = e.Animation.Duration;
            var next = e.Next;
            double switchAt = next is null ? double.PositiveInfinity : duration + next.Delay;
            bool switching = to >= switchAt - Epsilon;
            if (switching) to = Math.Max(from, switchAt);
            e.Time = to;
            if (!FireCompletions(track, e, to)) return;
            if (!switching) return;
            // The rest of this update goes to the follow-on.
            double leftover = e.TimeScale > 0 ? Math.Max(0, (from + step - to) / e.TimeScale) : 0;
            e.Next = null;
            _tracks[track] = next;
            EndEntry(e);
            if (_tracks[track] != next) return;
            e = next!;
            dt = leftover;
        }
    }

    /// <summary>Fires Complete for every loop end reached up to <paramref name="time"/>; false when the track changed meanwhile.</summary>
    private bool FireCompletions(int track, TrackEntry e, double time)
    {
        double d = e.Animation.Duration;
        int reached = d <= 0 ? 1 : (int)Math.Floor(time / d + Epsilon);
        if (!e.Loop || d <= 0) reached = Math.Min(reached, 1);
        if (reached - e.LoopsDone > MaxLoopsPerUpdate) e.LoopsDone = reached - MaxLoopsPerUpdate;
        while (e.LoopsDone < reached)
        {
            e.LoopsDone++;
            e.RaiseComplete();
            Raise(Complete, e, "Complete");
            if (_tracks[track] != e) return false;
        }
        return true;
    }

    private void EndEntry(TrackEntry e)
    {
        e.Next = null;
        if (e.IsEnded) return;
        e.IsEnded = true;
        if (!e.IsStarted) return;
        e.RaiseEnd();
        Raise(End, e, "End");
    }

    private SkeletonClip? Find(int trackIndex, string? name, string operation)
    {
        if (trackIndex < 0 || trackIndex > 15)
        {
            EngineLog.Error($"[AnimationState] {operation}: track {trackIndex} is out of range (0 to 15).");
            return null;
        }
        var clip = Data.FindAnimation(name);
        if (clip is null) EngineLog.Error($"[AnimationState] {operation}: skeleton '{Data.Name}' has no animation '{name}'.");
        return clip;
    }

    private void Ensure(int trackIndex)
    {
        while (_tracks.Count <= trackIndex) _tracks.Add(null);
    }

    internal static void Raise(Action<TrackEntry>? handler, TrackEntry e, string name)
    {
        if (handler is null) return;
        try { handler(e); }
        catch (Exception ex) { EngineLog.Exception(ex, $"[AnimationState.{name}]"); }
    }
}
