using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>
/// Passes a pointer event on to the objects behind the one that received it: each ray-cast hit other than the
/// receiver gets fresh pointer data whose press (or drag) object is that hit, and the event's handler runs on it.
/// </summary>
internal static class PenetrateRelay
{
    private static readonly List<RaycastResult> Hits = new();

    public static void PassPointerEvent<T>(PointerEventData eventData, ExecuteEvents.EventFunction<T> function, bool onlyFirst)
        where T : class, IEventSystemHandler => Pass(eventData, function, onlyFirst, drag: false);

    public static void PassDragEvent<T>(PointerEventData eventData, ExecuteEvents.EventFunction<T> function, bool onlyFirst)
        where T : class, IEventSystemHandler => Pass(eventData, function, onlyFirst, drag: true);

    private static void Pass<T>(PointerEventData eventData, ExecuteEvents.EventFunction<T> function, bool onlyFirst, bool drag)
        where T : class, IEventSystemHandler
    {
        var system = EventSystem.Current;
        if (system is null) return;
        system.RaycastAll(eventData, Hits);
        var receiver = eventData.PointerCurrentRaycast.Object;
        // Handlers may ray cast again; work on a copy of this pass's hits.
        var hits = Hits.ToArray();
        foreach (var hit in hits)
        {
            var target = hit.Object;
            if (target is null || target == receiver) continue;
            var data = new PointerEventData(system)
            {
                Position = eventData.Position,
                PressPosition = eventData.PressPosition,
                Delta = eventData.Delta,
                ClickCount = eventData.ClickCount,
                ClickTime = eventData.ClickTime,
                PointerCurrentRaycast = hit,
                RawPointerPress = target,
            };
            if (drag) data.PointerDrag = target;
            else data.SetPointerPress(target);
            ExecuteEvents.Execute(target, data, function);
            if (onlyFirst) return;
        }
    }
}
