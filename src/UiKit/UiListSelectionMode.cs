namespace UiKit;

/// <summary>Whether clicking a list item selects it.</summary>
public enum UiListSelectionMode
{
    Single,
    None,
}
