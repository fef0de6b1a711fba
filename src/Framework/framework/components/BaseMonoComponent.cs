using Engine.Core;

namespace OrbitCore;

/// <summary>The empty base of the framework's engine components.</summary>
public class BaseMonoComponent : Component
{
    public BaseEntity? baseEntity;
}
