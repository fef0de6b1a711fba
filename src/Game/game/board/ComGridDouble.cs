/*
 * Creates a tile from the package or draws a substitute, then binds its parts in one shared tail
 * so that Show works on either kind. The drawn kind is recognised by its "face" child, and the
 * face and lock branches in Show do nothing when those children are absent. CreateInstance must
 * run before Show, because it assigns the controller that Show reads without a null check.
 */
using UiKit;

namespace ProjectApp;

/// <summary>One pickable tile of the Double popup ("com_grid_double"): controller 0 (page 1 marks the highest tile), icon, number.</summary>
public sealed class ComGridDouble : UiComponent
{
    public const string URL = "ui://ygjmyzpmbhntex";

    public UiController controller = null!;
    public UiLoader? icon;
    public UiTextField? title;
    private UiGraph? face;
    private UiGraph? lockIcon;

    public static ComGridDouble CreateInstance()
    {
        var g = TileArt.FromPackage<ComGridDouble>("com_grid_double");
        if (g is null)
        {
            float s = TileArt.TileSize;
            g = new ComGridDouble { Name = "com_grid_double" };
            g.SetSize(s, s);
            var face = new UiGraph { Name = "face", Touchable = false };
            g.AddChild(face);
            var loader = new UiLoader { Name = "icon", Fill = UiFillType.Scale };
            loader.SetSize(s, s);
            g.AddChild(loader);
            g.AddChild(TileArt.Label("title", s, s, TileArt.FontSizeFor(1), TileArt.Cream));
            var veil = new UiGraph { Name = "lock", Touchable = false, Visible = false };
            veil.DrawRoundRect(s, s, TileArt.CornerRadius, TileArt.Slate.WithAlpha(0.55f));
            g.AddChild(veil);
            var c = new UiController("max");
            c.AddPage("normal");
            c.AddPage("max");
            g.AddController(c);
        }
        g.SetPivot(0.5f, 0.5f, true);
        g.Opaque = true;
        // A tile without a controller gets a detached one, so Show can read PageCount without a
        // null check.
        g.controller = g.ControllerCount > 0 ? g.GetControllerAt(0) : new UiController("max");
        g.face = g.GetChild("face") as UiGraph;
        // The drawn tile has its face as child 0, which puts icon and title at 1 and 2; without a
        // face they are expected at 0 and 1.
        int offset = g.face is not null ? 1 : 0;
        g.icon = TileArt.Child<UiLoader>(g, "icon", offset);
        g.title = TileArt.Child<UiTextField>(g, "title", offset + 1);
        g.lockIcon = g.GetChild("lock") as UiGraph;
        return g;
    }

    /// <summary>Shows a power; a highest tile is greyed, not touchable, on page 1.</summary>
    public void Show(int power, string? iconUrl, int iconNumber, bool isMax)
    {
        var label = UIUtil.FormatPowerLabel(power);
        if (title is not null)
        {
            title.Text = label;
            title.FontSize = TileArt.FontSizeFor(label.Length);
            // The drawn face picks the number's colour; the package's icons go with the package's colour.
            if (face is not null) title.Color = TileArt.TextOf(iconNumber);
        }
        if (icon is not null && iconUrl is not null) icon.Url = iconUrl;
        if (face is not null)
        {
            // The painted face stands in for a missing icon: a null iconUrl shows it and leaves
            // the loader's Url unchanged.
            face.Visible = iconUrl is null;
            TileArt.Paint(face, iconNumber);
        }
        if (lockIcon is not null) lockIcon.Visible = isMax;
        Grayed = isMax;
        Touchable = !isMax;
        // Page 1 exists only with two or more pages, so a controller with fewer is left alone.
        if (controller.PageCount > 1) controller.SelectedIndex = isMax ? 1 : 0;
    }
}
