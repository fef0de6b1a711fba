using Engine.Core;
using UiKit;

namespace ProjectApp;

/// <summary>The Double popup ("com_doubleselect"): child 0 the board container the items stand in, child 2 the close button.</summary>
public sealed class ComDoubleSelect : UiComponent
{
    public const string URL = "ui://ygjmyzpmbhntew";

    public ComGridContainer? board;
    public UiObject? closeButton;

    /// <summary>The package component, or null when the package does not describe it.</summary>
    public static ComDoubleSelect? FromPackage()
    {
        var c = TileArt.FromPackage<ComDoubleSelect>("com_doubleselect");
        c?.Bind();
        return c;
    }

    /// <summary>The drawn popup: a veil, the board container, a title and a round close button.</summary>
    public static ComDoubleSelect Build()
    {
        var c = new ComDoubleSelect { Name = "com_doubleselect" };
        c.SetSize(ComGridContainer.DesignWidth, ComGridContainer.DesignHeight);
        var board = ComGridContainer.CreateInstance();
        board.Name = "board";
        c.AddChild(board);
        var title = TileArt.Label("title", 900f, 110f, 64f, TileArt.Cream);
        title.Text = "x2";
        title.SetXY(90f, 440f);
        c.AddChild(title);
        var close = new UiComponent { Name = "btn_close", Opaque = true };
        close.SetSize(120f, 120f);
        close.SetXY(900f, 1530f);
        var disc = new UiGraph { Name = "disc", Touchable = false };
        disc.DrawEllipse(120f, 120f, TileArt.Coral);
        close.AddChild(disc);
        var cross = TileArt.Label("cross", 120f, 120f, 64f, TileArt.Cream);
        cross.Text = "X";
        close.AddChild(cross);
        c.AddChild(close);
        var veil = new UiGraph { Name = "veil" };
        veil.DrawRect(ComGridContainer.DesignWidth, ComGridContainer.DesignHeight, 0f, Color.Black, TileArt.Slate.WithAlpha(0.72f));
        c.AddChildAt(veil, 0);
        c.Bind();
        return c;
    }

    /// <summary>Takes the board container (child 0) and the close button (child 2).</summary>
    public void Bind()
    {
        board = GetChild("board") as ComGridContainer ?? (ChildCount > 0 ? GetChildAt(0) as ComGridContainer : null);
        closeButton = GetChild("btn_close") ?? GetChild("closeButton") ?? Children.FirstOrDefault(c => c is UiButton)
            ?? (ChildCount > 2 ? GetChildAt(2) : null);
        board?.Bind();
    }
}
