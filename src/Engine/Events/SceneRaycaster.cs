using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Events;

/// <summary>
/// Ray casts through the colliders of every active scene object. With a <see cref="Camera"/> on its object it casts
/// through that camera's view and hits only the layers the camera renders; without one, world x and y are window
/// pixels and the ray runs along +z.
/// </summary>
public sealed class SceneRaycaster : BaseRaycaster
{
    /// <summary>Far start of the ray when there is no camera.</summary>
    public const float ScreenRayStart = -100000f;

    /// <summary>Layers (bit per layer) whose objects can be hit.</summary>
    public int EventMask = ~0;

    private int _depth;
    private int _mask;

    public override Camera? EventCamera => GetComponent<Camera>();

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        var camera = EventCamera;
        var ray = camera is null
            ? new Ray(new Vector3(eventData.Position, ScreenRayStart), Vector3.UnitZ)
            : camera.ScreenPointToRay(eventData.Position);
        float start = camera is null ? 0f : camera.Orthographic ? 0f : camera.NearClipPlane;
        float end = camera is null ? float.MaxValue : camera.FarClipPlane;
        _depth = 0;
        _mask = EventMask & (camera?.CullingMask ?? Layers.Everything);
        var scenes = SceneObject.Host.Scenes;
        for (int s = 0; s < scenes.LoadedScenes.Count; s++) Visit(scenes.LoadedScenes[s].Roots, ray, start, end, eventData, results);
        Visit(scenes.PersistentScene.Roots, ray, start, end, eventData, results);
    }

    private void Visit(IReadOnlyList<SceneObject> objects, in Ray ray, float start, float end, PointerEventData eventData, List<RaycastResult> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            int depth = _depth++;
            if (Layers.Contains(_mask, o.Layer)) Test(o, ray, start, end, depth, eventData, results);
            Visit(o.Children, ray, start, end, eventData, results);
        }
    }

    private void Test(SceneObject o, in Ray ray, float start, float end, int depth, PointerEventData eventData, List<RaycastResult> results)
    {
        var components = o.Components;
        float best = float.MaxValue;
        int order = 0;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is SceneRenderable r) order = r.SortingOrder;
            if (c is not Collider collider || !collider.IsActiveAndEnabled) continue;
            if (collider.Raycast(ray, out float d) && d >= start && d <= end && d < best) best = d;
        }
        if (best == float.MaxValue) return;
        results.Add(new RaycastResult
        {
            Object = o,
            Module = this,
            Distance = best,
            SortingOrder = order,
            Depth = depth,
            WorldPosition = ray.GetPoint(best),
            ScreenPosition = eventData.Position,
        });
    }
}
