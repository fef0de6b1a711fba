/*
 * Keeps a selected index into the item names and mirrors the chosen name into the "title" child. A
 * click runs TogglePopup, which builds the popup on first use, refreshes its rows and size, and
 * hands it to the root to show. A picked row comes back through OnPickItem, the one path that
 * raises the change event. The popup hangs under the root rather than under this box, so the box
 * has to hide and dispose it itself.
 */
using Engine.Core;

namespace UiKit;

/// <summary>
/// A drop-down choice: <see cref="Items"/> are the shown names, <see cref="Values"/> the values behind them.
/// A click opens a popup list under the box; picking an item selects it, closes the popup and raises
/// <see cref="OnChanged"/>. The shown text is the child "title".
/// </summary>
public class UiComboBox : UiComponent
{
    private string[] _items = Array.Empty<string>();
    private string[] _values = Array.Empty<string>();
    private int _selectedIndex = -1;
    private UiComponent? _popup;
    private UiList? _popupList;
    private string? _text;

    public UiComboBox()
    {
        OnClick.Add(TogglePopup);
    }

    public string[] Items
    {
        get => _items;
        set
        {
            _items = value ?? Array.Empty<string>();
            // The selection survives a change of items while its index still fits: index 2 is kept
            // with five new items, but becomes -1 with two, and the text is emptied.
            if (_selectedIndex >= _items.Length) _selectedIndex = -1;
            Text = _selectedIndex >= 0 ? _items[_selectedIndex] : string.Empty;
        }
    }

    public string[] Values { get => _values; set => _values = value ?? Array.Empty<string>(); }
    public int VisibleItemCount { get; set; } = 6;
    /// <summary>Builds the popup from this item URL (a component with a list child named "list"); null uses a plain one.</summary>
    public string? DropdownUrl { get; set; }
    public EventListener OnChanged => GetListener(UiEventType.Changed);

    /// <summary>The selected index; -1 for none. Setting it does not raise <see cref="OnChanged"/>.</summary>
    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            // The index is checked against the current items, so Items must be assigned first;
            // otherwise any index ends as -1.
            _selectedIndex = value >= 0 && value < _items.Length ? value : -1;
            Text = _selectedIndex >= 0 ? _items[_selectedIndex] : string.Empty;
        }
    }

    /// <summary>The selected value; setting an unknown value selects nothing.</summary>
    public string? Value
    {
        get => _selectedIndex >= 0 && _selectedIndex < _values.Length ? _values[_selectedIndex] : null;
        // The first match wins when values repeat. An unknown value gives -1 from IndexOf, and a
        // position beyond the items is also turned into -1 by SelectedIndex.
        set => SelectedIndex = value is null ? -1 : Array.IndexOf(_values, value);
    }

    /// <summary>The shown text (normally the selected item's name).</summary>
    public override string? Text
    {
        get => _text;
        set
        {
            // Stored here as well as in the child, so the text can be read back when there is no
            // "title" child.
            _text = value;
            var title = GetChild("title");
            if (title is not null) title.Text = value;
        }
    }

    /// <summary>
    /// Derived from the popup's parent, so there is no separate flag to keep in step when the popup
    /// is closed elsewhere.
    /// </summary>
    public bool IsPopupShown => _popup?.Parent is UiRoot;

    internal void SetupComboBox(int selected) => SelectedIndex = selected;

    private void TogglePopup()
    {
        var root = Root;
        if (root is null || _items.Length == 0) return;
        if (IsPopupShown) { root.HidePopup(); return; }
        BuildPopup();
        _popupList!.NumItems = _items.Length;
        _popupList.SelectedIndex = _selectedIndex;
        // At least one row is shown, and no more than there are items. Ten items with the default
        // limit of 6 and rows 60 high give a popup 360 high.
        int shown = Math.Min(_items.Length, Math.Max(1, VisibleItemCount));
        float itemH = _popupList.ChildCount > 0 ? _popupList.GetChildAt(0).Height : 60f;
        _popupList.SetSize(Width, shown * itemH);
        _popup!.SetSize(Width, shown * itemH);
        root.ShowPopup(_popup, this);
    }

    private void BuildPopup()
    {
        // A popup is reused until it is disposed, so DropdownUrl is read only when a new one is
        // built. A custom component without a "list" child falls through to the plain popup.
        if (_popup is not null && !_popup.IsDisposed) return;
        if (DropdownUrl is not null && UiPackage.CreateObjectFromUrl(DropdownUrl) is UiComponent custom && custom.GetChild("list") is UiList l)
        {
            _popup = custom;
            _popupList = l;
        }
        else
        {
            _popup = new UiComponent { Name = Name + "_popup" };
            var bg = new UiGraph { Name = "bg" };
            bg.DrawRect(Width, 60, 2, new Color(0x2F, 0x3A, 0x4A), Color.White);
            bg.AddRelation(_popup, UiRelationType.Size);
            _popup.AddChild(bg);
            _popupList = new UiList { Name = "list" };
            _popup.AddChild(_popupList);
        }
        _popupList.ItemProvider = null;
        _popupList.ItemRenderer = null;
        // A custom list that brings its own default item keeps it; only a list without one gets
        // the plain rows.
        if (_popupList.DefaultItem is null) _popupList.ItemFactory = MakePlainItem;
        _popupList.ItemRenderer = RenderItem;
        _popupList.OnClickItem.Set(OnPickItem);
    }

    private UiObject MakePlainItem()
    {
        var b = new UiButton { Mode = UiButtonMode.Radio, Name = "item" };
        b.SetSize(Width, 60);
        var bg = new UiGraph { Name = "bg" };
        bg.DrawRect(Width, 60, 0, Color.Black, new Color(0xFF, 0xF6, 0xE5));
        b.AddChild(bg);
        // The child must be named "title", because setting Text on the button in RenderItem writes
        // to the child of that name.
        var t = new UiTextField { Name = "title", AutoSize = UiAutoSize.None, FontSize = 30, Color = new Color(0x2F, 0x3A, 0x4A), VerticalAlign = UiVertAlign.Middle };
        t.SetSize(Width - 20, 60);
        t.X = 10;
        b.AddChild(t);
        return b;
    }

    private void RenderItem(int index, UiObject item) => item.Text = index < _items.Length ? _items[index] : string.Empty;

    private void OnPickItem(EventContext ctx)
    {
        if (ctx.Data is not UiObject item || _popupList is null) return;
        // The list's child position is converted to an item index, since the two need not be
        // equal.
        int index = _popupList.ChildIndexToItemIndex(_popupList.GetChildIndex(item));
        Root?.HidePopup();
        // Picking the current item again only closes the popup. For a new one the index is set
        // before the event, so handlers already read the new selection.
        if (index < 0 || index == _selectedIndex) return;
        SelectedIndex = index;
        OnChanged.Call();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        if (_popup is not null && _popup.Parent is UiRoot root) root.HidePopup();
        // The base class disposes only children, and the popup is not one of them.
        _popup?.Dispose();
        base.Dispose();
    }
}
