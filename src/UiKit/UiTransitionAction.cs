namespace UiKit;

/// <summary>The property a transition keyframe sets.</summary>
public enum UiTransitionAction
{
    XY,
    Scale,
    Alpha,
    Rotation,
    Visible,
    /// <summary>The colour of an image, graph or text field (channels 0..255 in x, y, z, w).</summary>
    Color,
    Size,
}
