using Engine.Core;
using Engine.Renderers;
using Engine.Timing;

namespace OrbitCore;

/// <summary>Advances its object's particle system, children included, on real time, so it plays on while the time scale is 0 or changed.</summary>
public sealed class ParticaleUnscaledTime : Component
{
    private ParticleSystem? particles;
    private float last;

    protected override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        last = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        float now = Time.RealtimeSinceStartup;
        if (particles is { IsDestroyed: false }) particles.Simulate(now - last, withChildren: true, restart: false);
        last = now;
    }
}
