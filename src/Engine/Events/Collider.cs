using Engine.Cameras;
using Engine.Core;

namespace Engine.Events;

/// <summary>An area of a scene object that ray casts can hit.</summary>
public abstract class Collider : Component
{
    /// <summary>Distance along <paramref name="ray"/> (world units) to the first point inside the area.</summary>
    public abstract bool Raycast(in Ray ray, out float distance);
}
