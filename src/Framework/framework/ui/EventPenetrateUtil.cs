using Engine.Events;

namespace OrbitCore;

/// <summary>Switches scene raycasters and passes pointer and drag events on to the objects below the receiver.</summary>
public static class EventPenetrateUtil
{
    private static readonly List<RaycastResult> Hits = new();

    public static void SetRaycaster2DEnabled(BaseRaycaster? raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    public static void SetRaycaster3DEnabled(BaseRaycaster? raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    private static void SetEnabled(BaseRaycaster? raycaster, bool enabled)
    {
        if (raycaster is { IsDestroyed: false } && raycaster.Enabled != enabled) raycaster.Enabled = enabled;
    }

    /// <summary>Runs the handler on every object hit under the event's position except the receiver (only the first with <paramref name="onlyFirst"/>).</summary>
    public static void PassPointerEvent<T>(PointerEventData data, ExecuteEvents.EventFunction<T> function, bool onlyFirst)
        where T : class, IEventSystemHandler => Pass(data, function, onlyFirst, drag: false);

    /// <summary>As <see cref="PassPointerEvent{T}"/>, with the hit object as the drag object of the new event.</summary>
    public static void PassDragEvent<T>(PointerEventData data, ExecuteEvents.EventFunction<T> function, bool onlyFirst)
        where T : class, IEventSystemHandler => Pass(data, function, onlyFirst, drag: true);

    private static void Pass<T>(PointerEventData data, ExecuteEvents.EventFunction<T> function, bool onlyFirst, bool drag)
        where T : class, IEventSystemHandler
    {
        var system = EventSystem.Current;
        if (system is null) return;
        // Handlers may pass events on themselves: work on a copy of the hits.
        system.RaycastAll(data, Hits);
        var hits = Hits.ToArray();
        Hits.Clear();
        var self = data.PointerCurrentRaycast.Object;
        foreach (var hit in hits)
        {
            var target = hit.Object;
            if (target is null || target == self) continue;
            var passed = new PointerEventData(system)
            {
                Position = data.Position,
                PressPosition = data.PressPosition,
                Delta = data.Delta,
                PointerId = data.PointerId,
                RawPointerPress = target,
                PointerCurrentRaycast = hit,
            };
            if (drag) passed.PointerDrag = target;
            else passed.PointerPress = target;
            ExecuteEvents.Execute(target, passed, function);
            if (onlyFirst) return;
        }
    }
}
