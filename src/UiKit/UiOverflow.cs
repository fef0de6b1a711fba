namespace UiKit;

/// <summary>What a component does with children outside its box.</summary>
public enum UiOverflow
{
    Visible,
    /// <summary>Clipped to the box.</summary>
    Hidden,
    /// <summary>Clipped and scrollable by dragging.</summary>
    Scroll,
}
