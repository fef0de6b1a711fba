namespace UiKit;

/// <summary>The events a <see cref="UiObject"/> raises.</summary>
public enum UiEventType
{
    Click,
    TouchBegin,
    TouchMove,
    TouchEnd,
    RollOver,
    RollOut,
    Changed,
    ClickItem,
    ClickLink,
    FocusIn,
    FocusOut,
    Submit,
    Scroll,
}
