using System.Numerics;
using Engine.Core;

namespace Engine.Events;

/// <summary>One object found under the pointer by a ray cast.</summary>
public struct RaycastResult
{
    public SceneObject? Object;
    public BaseRaycaster? Module;
    /// <summary>Distance along the ray, world units.</summary>
    public float Distance;
    /// <summary>Sorting order of the object's renderable (higher is in front).</summary>
    public int SortingOrder;
    /// <summary>Draw order within the raycaster's pass: objects drawn later are in front.</summary>
    public int Depth;
    /// <summary>Position in the sorted list of the ray cast.</summary>
    public int Index;
    public Vector3 WorldPosition;
    public Vector2 ScreenPosition;

    public readonly bool IsValid => Object is not null && Module is not null;

    public override readonly string ToString() => Object is null ? "(none)" : $"{Object.Name} d={Distance} order={SortingOrder} depth={Depth}";
}
