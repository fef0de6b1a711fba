using System.Numerics;
using Engine.Core;

namespace Engine.Events;

/// <summary>The state of one pointer as the event system sees it; positions are window pixels (origin top-left).</summary>
public sealed class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    public int PointerId { get; set; }
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 ScrollDelta { get; set; }
    /// <summary>Presses in quick succession on the same object (2 for a double click).</summary>
    public int ClickCount { get; set; }
    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    /// <summary>True from a press until the release, unless a drag took over.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The object the pointer is over (the one that got the enter event).</summary>
    public SceneObject? PointerEnter { get; set; }
    /// <summary>The object that handled the press (down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; set; }
    /// <summary>The previous <see cref="PointerPress"/>.</summary>
    public SceneObject? LastPress { get; private set; }
    /// <summary>The object hit by the press, whether or not it handles it.</summary>
    public SceneObject? RawPointerPress { get; set; }
    /// <summary>The object that receives the drag events, or null.</summary>
    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Objects that got an enter event and no exit yet, innermost first.</summary>
    public List<SceneObject> Hovered { get; } = new();

    /// <summary>Sets <see cref="PointerPress"/>, remembering the previous one in <see cref="LastPress"/>.</summary>
    public void SetPointerPress(SceneObject? obj)
    {
        if (PointerPress == obj) return;
        LastPress = PointerPress;
        PointerPress = obj;
    }

    public bool IsPointerMoving() => Delta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer {PointerId} at {Position} press {PressPosition} clicks {ClickCount} enter {PointerEnter?.Name} press {PointerPress?.Name} drag {PointerDrag?.Name}";
}
