namespace UiKit;

/// <summary>
/// Binds a property of an object to the pages of a controller: each page may carry a value; pages without
/// one use <see cref="Default"/> (for <see cref="UiGearKind.Visible"/>: hidden).
/// </summary>
public sealed class UiGear
{
    /// <summary>A text gear's page value is translated under its element's id (and name) followed by this and the page index.</summary>
    public const string TextPageSuffix = "-texts_";

    private readonly Dictionary<int, UiGearValue> _pages = new();

    internal UiGear(UiObject owner, UiGearKind kind, UiController controller)
    {
        Owner = owner;
        Kind = kind;
        Controller = controller;
        Default = kind == UiGearKind.Visible ? new UiGearValue(Flag: false) : Capture();
    }

    public UiObject Owner { get; }
    public UiGearKind Kind { get; }
    public UiController Controller { get; }
    public UiGearValue Default { get; set; }

    public void SetPage(int pageIndex, UiGearValue value) => _pages[pageIndex] = value;
    public bool HasPage(int pageIndex) => _pages.ContainsKey(pageIndex);
    /// <summary>The pages that carry a value of their own.</summary>
    public IReadOnlyCollection<int> PageIndexes => _pages.Keys;
    public UiGearValue GetPage(int pageIndex) => _pages.TryGetValue(pageIndex, out var v) ? v : Default;

    /// <summary>Applies the value of the controller's selected page.</summary>
    public void Apply()
    {
        var v = GetPage(Controller.SelectedIndex);
        var o = Owner;
        switch (Kind)
        {
            case UiGearKind.Visible: o.GearVisible = v.Flag; break;
            case UiGearKind.XY: o.SetXY(v.A, v.B); break;
            case UiGearKind.Size: o.SetSize(v.A, v.B); break;
            case UiGearKind.Look:
                o.Alpha = v.A;
                o.Rotation = v.B;
                o.Grayed = v.Flag;
                o.Touchable = v.Flag2;
                break;
            case UiGearKind.Text:
                // A button's title from its gear is still package text, so a language switch may translate it.
                if (o is UiButton b) b.SetDesignTitle(v.Text);
                else o.Text = v.Text;
                break;
            case UiGearKind.Icon: o.Icon = v.Text; break;
        }
    }

    /// <summary>The owner's current value of this gear's property.</summary>
    public UiGearValue Capture() => Kind switch
    {
        UiGearKind.Visible => new UiGearValue(Flag: Owner.Visible),
        UiGearKind.XY => new UiGearValue(Owner.X, Owner.Y),
        UiGearKind.Size => new UiGearValue(Owner.Width, Owner.Height),
        UiGearKind.Look => new UiGearValue(Owner.Alpha, Owner.Rotation, Owner.Grayed, Owner.Touchable),
        UiGearKind.Text => new UiGearValue(Text: Owner.Text),
        _ => new UiGearValue(Text: Owner.Icon),
    };
}
