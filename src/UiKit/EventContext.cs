using System.Numerics;

namespace UiKit;

/// <summary>One event on its way through the display tree.</summary>
public sealed class EventContext
{
    internal bool Stopped, Captured, PassedThrough, DefaultPrevented;

    public UiEventType Type { get; internal set; }
    /// <summary>The object whose listener is running.</summary>
    public UiObject Sender { get; internal set; } = null!;
    /// <summary>The object the event started at (the hit object for touches).</summary>
    public UiObject Initiator { get; internal set; } = null!;
    /// <summary>Pointer position in root (design) coordinates.</summary>
    public Vector2 InputPosition { get; internal set; }
    /// <summary>Event payload: the clicked item of a list, the link of a rich text, ...</summary>
    public object? Data { get; internal set; }
    /// <summary>True while the capture listeners run (root towards the initiator).</summary>
    public bool IsCapturePhase { get; internal set; }

    /// <summary>Stops the event from reaching the parents of the sender.</summary>
    public void StopPropagation() => Stopped = true;

    /// <summary>Makes the sender receive the touch's moves and its end wherever the pointer is released.</summary>
    public void CaptureTouch() => Captured = true;

    /// <summary>Asks the stage to deliver this touch (begin or end, and the click that follows) to the object under the initiator too.</summary>
    public void PassThrough() => PassedThrough = true;

    public void PreventDefault() => DefaultPrevented = true;
    public bool IsDefaultPrevented => DefaultPrevented;

    internal void Reset(UiEventType type, UiObject initiator, Vector2 position, object? data)
    {
        Type = type;
        Initiator = initiator;
        Sender = initiator;
        InputPosition = position;
        Data = data;
        Stopped = Captured = PassedThrough = DefaultPrevented = false;
        IsCapturePhase = false;
    }
}
