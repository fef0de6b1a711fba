using Engine.Core;

namespace OrbitCore;

/// <summary>A marker on the objects that carry it; no behaviour.</summary>
public sealed class AllBoxColliderGizmos : Component
{
}
