namespace UiKit;

/// <summary>
/// Named pages of a component (a state machine for its look). Selecting a page applies the gears of the
/// component's children bound to this controller and raises <see cref="OnChanged"/> when the page changed.
/// </summary>
public sealed class UiController
{
    private readonly List<string> _pageNames = new();
    private readonly List<string> _pageIds = new();
    private int _selected = -1, _previous = -1;
    private readonly List<Action<UiController>> _changed = new();

    public UiController(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }
    public UiComponent? Parent { get; internal set; }
    public int PageCount => _pageNames.Count;

    public void AddPage(string name, string? id = null)
    {
        _pageNames.Add(name);
        _pageIds.Add(id ?? _pageNames.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_selected < 0) _selected = 0;
    }

    public void ClearPages()
    {
        _pageNames.Clear();
        _pageIds.Clear();
        _selected = _previous = -1;
    }

    public string GetPageName(int index) => index >= 0 && index < _pageNames.Count ? _pageNames[index] : string.Empty;
    public string GetPageId(int index) => index >= 0 && index < _pageIds.Count ? _pageIds[index] : string.Empty;
    public int GetPageIndexByName(string name) => _pageNames.IndexOf(name);
    public bool HasPage(string name) => _pageNames.Contains(name);

    /// <summary>The selected page; setting an index outside the pages is ignored.</summary>
    public int SelectedIndex
    {
        get => _selected;
        set
        {
            if (value < 0 || value >= _pageNames.Count || value == _selected) return;
            _previous = _selected;
            _selected = value;
            Parent?.ApplyController(this);
            var handlers = _changed.ToArray();
            foreach (var h in handlers)
            {
                try { h(this); }
                catch (Exception e) { Engine.Logging.EngineLog.Exception(e, $"[UiController] {Name} changed handler:"); }
            }
        }
    }

    /// <summary>The selected page's name; setting an unknown name is ignored.</summary>
    public string SelectedPage
    {
        get => GetPageName(_selected);
        set
        {
            int i = _pageNames.IndexOf(value);
            if (i >= 0) SelectedIndex = i;
        }
    }

    public int PreviousIndex => _previous;
    public string PreviousPage => GetPageName(_previous);

    /// <summary>Handlers of page changes (not called when the same page is selected again).</summary>
    public event Action<UiController> OnChanged
    {
        add => _changed.Add(value);
        remove => _changed.Remove(value);
    }

    public void ClearChangedHandlers() => _changed.Clear();

    /// <summary>Selects a page without raising <see cref="OnChanged"/> (gears still apply).</summary>
    public void SetSelectedIndexSilently(int value)
    {
        if (value < 0 || value >= _pageNames.Count || value == _selected) return;
        _previous = _selected;
        _selected = value;
        Parent?.ApplyController(this);
    }
}
