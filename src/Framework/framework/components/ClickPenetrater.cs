/*
 * Passes the down, up and click events its object receives on to EventPenetrateUtil, each with the
 * matching ExecuteEvents handler, so that objects behind can react as well. Add attaches the
 * component or returns the existing one, and Remove takes it off.
 */
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>Lets down, up and click reach the objects behind its object (only the first one with <see cref="isPenetrateOnce"/>).</summary>
public sealed class ClickPenetrater : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Read at each event, so a change applies from the next one.
    /// </summary>
    public bool isPenetrateOnce = true;

    public static ClickPenetrater Add(SceneObject obj) => obj.GetOrAddComponent<ClickPenetrater>();
    public static ClickPenetrater Add(Component component) => Add(component.SceneObject);

    public static void Remove(SceneObject obj)
    {
        var p = obj.GetComponent<ClickPenetrater>();
        // On an object without the component, removing does nothing.
        if (p is not null) SceneObject.Destroy(p);
    }

    public static void Remove(Component component) => Remove(component.SceneObject);

    public void OnPointerDown(PointerEventData eventData) => EventPenetrateUtil.PassPointerEvent(eventData, ExecuteEvents.PointerDownHandler, isPenetrateOnce);
    public void OnPointerUp(PointerEventData eventData) => EventPenetrateUtil.PassPointerEvent(eventData, ExecuteEvents.PointerUpHandler, isPenetrateOnce);
    public void OnPointerClick(PointerEventData eventData) => EventPenetrateUtil.PassPointerEvent(eventData, ExecuteEvents.PointerClickHandler, isPenetrateOnce);
}
