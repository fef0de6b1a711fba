namespace UiKit;

/// <summary>What a controller page sets on an object through a <see cref="UiGear"/>.</summary>
public enum UiGearKind
{
    /// <summary>Shown on the listed pages, hidden on the others.</summary>
    Visible,
    /// <summary>Position per page.</summary>
    XY,
    /// <summary>Size per page.</summary>
    Size,
    /// <summary>Alpha, rotation, grayed and touchable per page.</summary>
    Look,
    /// <summary>Text per page.</summary>
    Text,
    /// <summary>Icon URL per page.</summary>
    Icon,
}
