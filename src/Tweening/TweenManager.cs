using Engine;
using Engine.Logging;

namespace Tweening;

/// <summary>
/// The tweening library's settings and its running tweens, those of the current engine host. Each host keeps
/// its own tweens, pools and defaults (<see cref="TweenHostState"/>); its tweens are advanced once per frame, in
/// Update, by a runner on a hidden object kept across scene loads ("[Tweening]"), made on first use. A tween
/// made during frame N is first advanced in frame N + 1, whatever the component order. Disposing a host drops
/// its tweens without callbacks. With no host running, settings go to a state no host reads and no tween is made.
/// </summary>
public static class TweenManager
{
    /// <summary>Name of the root object the library makes for its runner.</summary>
    public const string RootObjectName = "[Tweening]";

    private static readonly TweenHostState Unhosted = new();

    private static TweenHostState State => EngineHost.HasCurrent ? EngineHost.Current.GetState<TweenHostState>() : Unhosted;

    public static Ease DefaultEase
    {
        get => State.DefaultEase;
        set => State.DefaultEase = value;
    }

    public static float DefaultOvershoot
    {
        get => State.DefaultOvershoot;
        set => State.DefaultOvershoot = value;
    }

    public static float DefaultPeriod
    {
        get => State.DefaultPeriod;
        set => State.DefaultPeriod = value;
    }

    /// <summary>Sets the defaults and fills the pools up to the capacities (more are made when needed).</summary>
    public static void Init(int tweenCapacity = 1024, int sequenceCapacity = 1024, Ease defaultEase = Ease.Linear,
        float defaultOvershoot = 1.70158f, float defaultPeriod = 0f) =>
        State.Init(tweenCapacity, sequenceCapacity, defaultEase, defaultOvershoot, defaultPeriod);

    /// <summary>Top-level tweens and sequences alive (nested ones are counted by their sequence).</summary>
    public static int ActiveCount => State.CountLive(playingOnly: false);

    /// <summary>Top-level tweens and sequences alive and not paused.</summary>
    public static int PlayingCount => State.CountLive(playingOnly: true);

    public static int PooledTweenCount => State.PooledTweenCount;
    public static int PooledSequenceCount => State.PooledSequenceCount;

    /// <summary>Kills every top-level tween; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public static int KillAll(bool complete = false) => State.KillAll(complete);

    /// <summary>Kills the top-level tweens whose target is <paramref name="targetOrId"/> (by reference) or whose id equals it. Returns how many.</summary>
    public static int Kill(object? targetOrId, bool complete = false) => targetOrId is null ? 0 : State.Kill(targetOrId, complete);

    /// <summary>Whether a live top-level tween has this target or id.</summary>
    public static bool IsTweening(object? targetOrId) => targetOrId is not null && State.IsTweening(targetOrId);

    // ---- internals ----

    internal static ValueTweenCore? NewTween() => Host() is { } host ? host.GetState<TweenHostState>().NewTween(host) : null;

    internal static SequenceCore? NewSequence() => Host() is { } host ? host.GetState<TweenHostState>().NewSequence(host) : null;

    /// <summary>Advances the current host's tweens as its runner does once a frame.</summary>
    internal static void Update(float deltaTime, float unscaledDeltaTime, int frame) => State.Update(deltaTime, unscaledDeltaTime, frame);

    private static EngineHost? Host()
    {
        if (EngineHost.HasCurrent) return EngineHost.Current;
        EngineLog.Error("[TweenManager] No engine host is running; the tween was not made.");
        return null;
    }
}
