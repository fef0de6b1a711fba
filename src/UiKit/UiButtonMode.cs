namespace UiKit;

/// <summary>How a button reacts to clicks: a push button, a toggle, or one of a radio group.</summary>
public enum UiButtonMode
{
    Common,
    Check,
    Radio,
}
