namespace UiKit;

/// <summary>Easing curves of tweens and transitions.</summary>
public enum UiEaseType
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    BackIn,
    BackOut,
    BackInOut,
}
