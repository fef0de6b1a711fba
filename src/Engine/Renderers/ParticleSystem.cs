using Engine.Core;

namespace Engine.Renderers;

/// <summary>
/// A particle system's clock: while playing it advances with the scaled frame time; <see cref="Simulate"/> advances
/// it by hand and pauses it, as a caller that drives it on another clock wants.
/// </summary>
public sealed class ParticleSystem : Component
{
    public bool IsPlaying { get; private set; } = true;
    public bool IsPaused { get; private set; }
    /// <summary>Seconds of simulated playback.</summary>
    public float PlaybackTime { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        IsPaused = false;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0f;
    }

    /// <summary>Advances by <paramref name="seconds"/> (from 0 when <paramref name="restart"/>) and pauses; with children, their systems too.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        Advance(this, seconds, restart);
        if (withChildren) SimulateChildren(SceneObject, seconds, restart);
    }

    protected internal override void Update()
    {
        if (IsPlaying && !IsPaused) PlaybackTime += SceneObject.Host.Clock.DeltaTime;
    }

    private static void Advance(ParticleSystem p, float seconds, bool restart)
    {
        if (restart) p.PlaybackTime = 0f;
        p.PlaybackTime += seconds;
        p.IsPlaying = true;
        p.IsPaused = true;
    }

    private static void SimulateChildren(SceneObject o, float seconds, bool restart)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var components = c.Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is ParticleSystem p && !p.IsDestroyed) Advance(p, seconds, restart);
            SimulateChildren(c, seconds, restart);
        }
    }
}
