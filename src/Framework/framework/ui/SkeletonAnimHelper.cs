/*
 * Starts or queues animations and attaches completion handlers, fetching the animation state
 * through StateOf on each call. When there is no state, StateOf logs an error and the callers
 * return null or do nothing instead of throwing.
 */
using Skeleton;

namespace OrbitCore;

/// <summary>Plays skeletal animations on track 0.</summary>
public static class SkeletonAnimHelper
{
    public const string DefaultAnimation = "Idle";

    public static TrackEntry? PlayAnimation(SkeletonAnimation animation, string name) => PlayAnimation(animation, name, false);

    public static TrackEntry? PlayAnimation(SkeletonAnimation animation, string name, bool loop)
    {
        var state = StateOf(animation, name);
        return state?.SetAnimation(0, name, loop);
    }

    public static TrackEntry? PlayAnimationLoop(SkeletonAnimation animation, string name) => PlayAnimation(animation, name, true);

    /// <summary>Queues the animation looped after the current one, without delay.</summary>
    public static TrackEntry? AppendAnimationLoop(SkeletonAnimation animation, string name)
    {
        var state = StateOf(animation, name);
        return state?.AddAnimation(0, name, true, 0f);
    }

    public static void AddCompleteListener(SkeletonAnimation animation, Action<TrackEntry> handler)
    {
        // The null name only reaches the error text, which then shows empty quotes. Each call adds
        // the handler again, so registering it twice makes it run twice per completion.
        var state = StateOf(animation, null);
        if (state is not null) state.Complete += handler;
    }

    private static AnimationState? StateOf(SkeletonAnimation? animation, string? name)
    {
        var state = animation?.AnimationState;
        if (state is null) LogUtil.LogError($"[SkeletonAnimHelper]No animation state to play \"{name}\" on.");
        return state;
    }
}
