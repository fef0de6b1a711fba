using Engine.Core;
using Engine.Timing;
using Skeleton;

namespace ProjectApp;

/// <summary>
/// The particle stand-in of an effect: a burst figure that plays for <see cref="Duration"/> seconds, looping or
/// once, on scaled or unscaled time; played once with <see cref="DestroyOnStop"/>, it destroys its object when it stops.
/// </summary>
public sealed class EffectParticles : Component
{
    public float Duration = 0.6f;
    public bool Loop = true;
    public bool Unscaled = true;
    public bool DestroyOnStop;

    /// <summary>Seconds played in the current pass.</summary>
    public float PlaybackTime { get; private set; }
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The figure drawn for the particles, when the description gave one.</summary>
    public SkeletonAnimation? Figure { get; set; }

    /// <summary>Plays from the start with the given looping, time and stop action.</summary>
    public void Play(bool loop, bool unscaled, bool destroyOnStop)
    {
        Loop = loop;
        Unscaled = unscaled;
        DestroyOnStop = destroyOnStop;
        PlaybackTime = 0f;
        IsPlaying = true;
        if (Figure is { AnimationState: not null } f)
        {
            f.UnscaledTime = unscaled;
            var clip = f.SkeletonData?.Animations.Count > 0 ? f.SkeletonData.Animations[0].Name : null;
            if (clip is not null) f.AnimationState.SetAnimation(0, clip, loop);
        }
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        PlaybackTime += Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (PlaybackTime < Duration) return;
        if (Loop)
        {
            PlaybackTime -= Duration > 0f ? Duration * MathF.Floor(PlaybackTime / Duration) : PlaybackTime;
            return;
        }
        IsPlaying = false;
        if (DestroyOnStop) SceneObject.Destroy(SceneObject);
    }
}
