/*
 * Turns the pointer events of one object into callbacks and derives long presses from them. Down
 * stores the time and starts a press, Update marks it as long once the duration has passed, and
 * up, exit and click read or reset that mark. The two flags and the time are the state these steps
 * share. Other code gets the component through the static methods, which add it when missing, and
 * then sets the callback fields.
 */
using Engine.Core;
using Engine.Events;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// Calls back on pointer enter, exit, down, up and click of its object, with a long press after
/// <see cref="longPressDuration"/> seconds (scaled clock) and a double click on the second click in a row.
/// </summary>
public sealed class ClickListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public PointerEventCallback? onPointerEnter;
    public PointerEventCallback? onPointerExit;
    public PointerEventCallback? onClickDown;
    public PointerEventCallback? onClickUp;
    public PointerEventCallback? onClick;
    public PointerEventCallback? onDblClick;
    public ObjectCallback? onLongPress;
    public PointerEventCallback? onLongPressUp;
    public float longPressDuration = 1f;
    public bool isPressing;
    /// <summary>
    /// Kept through the up event so that a click after it can still see the long press; the next
    /// down or an exit clears it.
    /// </summary>
    public bool isLongPressed;
    public float pressTime;
    public BoxCollider2D? boxCollider2D;
    public BoxCollider? boxCollider;

    public static ClickListener Get(SceneObject obj) => obj.GetOrAddComponent<ClickListener>();
    public static ClickListener Get(Component component) => Get(component.SceneObject);

    /// <summary>
    /// Adds a collider only when asked to and when the object has none, so repeated calls don't
    /// stack them.
    /// </summary>
    public static ClickListener GetForm2D(SceneObject obj, bool addCollider)
    {
        if (addCollider && obj.GetComponent<BoxCollider2D>() is null) obj.AddComponent<BoxCollider2D>();
        return Get(obj);
    }

    public static ClickListener GetForm2D(Component component, bool addCollider) => GetForm2D(component.SceneObject, addCollider);

    public static ClickListener GetForm3D(SceneObject obj, bool addCollider)
    {
        if (addCollider && obj.GetComponent<BoxCollider>() is null) obj.AddComponent<BoxCollider>();
        return Get(obj);
    }

    public static ClickListener GetForm3D(Component component, bool addCollider) => GetForm3D(component.SceneObject, addCollider);

    /// <summary>The cached 2D collider, or a new one added to the object.</summary>
    public BoxCollider2D GetBoxCollider2D() => boxCollider2D ??= AddComponent<BoxCollider2D>();

    /// <summary>The cached 3D collider, or a new one added to the object.</summary>
    public BoxCollider GetBoxCollider() => boxCollider ??= AddComponent<BoxCollider>();

    public void ClearAllEvent()
    {
        onPointerEnter = onPointerExit = onClickDown = onClickUp = onClick = onDblClick = onLongPressUp = null;
        onLongPress = null;
    }

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData)
    {
        onPointerExit?.Invoke(eventData);
        // Leaving the object ends the press: Update stops timing it, and a later up doesn't call
        // onLongPressUp.
        isPressing = false;
        isLongPressed = false;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        onClickDown?.Invoke(eventData);
        isPressing = true;
        isLongPressed = false;
        pressTime = Time.ScaledTime;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onClickUp?.Invoke(eventData);
        isPressing = false;
        if (isLongPressed) onLongPressUp?.Invoke(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A second click calls onDblClick and then normally onClick as well; a third has count 3
        // and calls only onClick.
        if (onDblClick is not null && eventData.ClickCount == 2) onDblClick(eventData);
        // Without an onLongPress callback, a long hold still counts as a click.
        if (onLongPress is not null && isLongPressed) return;
        onClick?.Invoke(eventData);
    }

    protected override void Update()
    {
        // With the default of 1 second, a press at 10.0 fires in the first Update at 11.0 or
        // later; isLongPressed then blocks repeats until the next down.
        if (!isPressing || isLongPressed || Time.ScaledTime - pressTime < longPressDuration) return;
        isLongPressed = true;
        onLongPress?.Invoke(SceneObject);
    }

    protected override void OnDestroy() => ClearAllEvent();
}
