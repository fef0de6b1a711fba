using Engine.Cameras;
using Engine.Core;

namespace Engine.Events;

/// <summary>Finds the objects under a pointer for the event system. Enabled raycasters take part in every ray cast.</summary>
public abstract class BaseRaycaster : Component
{
    private static readonly List<BaseRaycaster> Live = new();

    internal static IReadOnlyList<BaseRaycaster> All
    {
        get
        {
            Live.RemoveAll(static x => !x.SceneObject.Host.IsRunning);
            return Live;
        }
    }

    /// <summary>The camera whose view this raycaster casts through, or null for window pixels.</summary>
    public virtual Camera? EventCamera => null;

    /// <summary>Results of raycasters with a higher priority come first; by default the camera's depth.</summary>
    public virtual float SortOrderPriority => EventCamera?.Depth ?? 0f;

    /// <summary>Appends the hits under <paramref name="eventData"/>'s position, in any order.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> results);

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
