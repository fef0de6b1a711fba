namespace UiKit;

/// <summary>Fills list item <paramref name="item"/> for data index <paramref name="index"/>.</summary>
public delegate void ListItemRenderer(int index, UiObject item);
