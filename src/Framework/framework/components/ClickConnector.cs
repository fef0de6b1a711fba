/*
 * Relays pointer events from one object to a ClickListener on another by calling the listener's
 * handlers directly with the same event data.
 */
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>Forwards the click events its object receives to a <see cref="ClickListener"/> elsewhere.</summary>
public sealed class ClickConnector : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// While this is null, each event is dropped without an error.
    /// </summary>
    public ClickListener? listener;

    public static ClickConnector Get(SceneObject obj) => obj.GetOrAddComponent<ClickConnector>();
    public static ClickConnector Get(Component component) => Get(component.SceneObject);

    /// <summary>
    /// The listener's press state runs on these calls, so a long press works here too and reports
    /// the listener's object, not this one.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) => listener?.OnPointerEnter(eventData);
    public void OnPointerExit(PointerEventData eventData) => listener?.OnPointerExit(eventData);
    public void OnPointerDown(PointerEventData eventData) => listener?.OnPointerDown(eventData);
    public void OnPointerUp(PointerEventData eventData) => listener?.OnPointerUp(eventData);
    public void OnPointerClick(PointerEventData eventData) => listener?.OnPointerClick(eventData);
}
