namespace UiKit;

/// <summary>The property of a <see cref="UiObject"/> a <see cref="UiTweener"/> drives.</summary>
public enum UiTweenProperty
{
    None,
    X,
    Y,
    XY,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
    Size,
    /// <summary>The value of a <see cref="UiProgressBar"/>.</summary>
    Progress,
}
