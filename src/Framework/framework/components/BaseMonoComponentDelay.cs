using Engine.Core;

namespace OrbitCore;

/// <summary>An empty base like <see cref="BaseMonoComponent"/>, for components set up later.</summary>
public class BaseMonoComponentDelay : Component
{
    public BaseEntity? baseEntity;
}
