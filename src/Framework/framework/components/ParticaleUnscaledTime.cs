using Engine.Core;
using Engine.Renderers;
using Engine.Timing;

namespace OrbitCore;

/// <summary>Advances its object's particle system, children included, on real time, so it plays on while the time scale is 0 or changed.</summary>
public sealed class ParticaleUnscaledTime : Component
{
    private ParticleSystem? _particles;
    private float _last;

    protected override void Start()
    {
        _particles = GetComponent<ParticleSystem>();
        _last = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        float now = Time.RealtimeSinceStartup;
        if (_particles is { IsDestroyed: false }) _particles.Simulate(now - _last, withChildren: true, restart: false);
        _last = now;
    }
}
