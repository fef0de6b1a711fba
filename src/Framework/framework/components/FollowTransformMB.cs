using Engine.Core;

namespace OrbitCore;

/// <summary>Copies the world position of <see cref="target"/> before the first frame and every frame; rotation and scale stay.</summary>
public sealed class FollowTransformMB : Component
{
    public SceneObject? target;

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (target is { IsDestroyed: false }) SceneObject.Position = target.Position;
    }
}
