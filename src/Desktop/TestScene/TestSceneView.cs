/*
 * Draws a fixed demonstration picture in a 1080 by 1920 design space, with Draw as the entry point
 * and the other drawing methods as its sections. Draw takes the design-to-window matrix from the
 * host and passes it to each section, so the layout numbers stay in design units whatever the
 * window size. Later calls paint over earlier ones, which makes the call order the layering. The
 * gradient texture is generated once per view and reused on each draw; the host's clock and
 * pointer supply the moving parts.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

namespace Desktop.TestScene;

/// <summary>
/// The stand-in first screen until the game's own UI exists: a board of merge tiles, text in Latin and
/// Chinese, a clipped progress bar, a generated texture, an ellipse and lines, all drawn in design
/// coordinates through the engine's renderer. Holding the pointer shows a ring under it.
/// </summary>
public sealed class TestSceneView : IDrawable
{
    public static readonly Color Letterbox = Hex(0xE4D5BA);
    private static readonly Color Cream = Hex(0xFBF4E6), Sand = Hex(0xEADBC0), EmptyCell = Hex(0xF3E8D3);
    private static readonly Color Slate = Hex(0x264653), SlateSoft = Hex(0x5C6F78), White = Color.White;
    private static readonly Color Teal = Hex(0x2A9D8F), TealLight = Hex(0x8ECAC1), Orange = Hex(0xF4A261);
    private static readonly Color Coral = Hex(0xE76F51), Saffron = Hex(0xE9C46A), DeepTeal = Hex(0x1D6F66);

    private const string Title = "Number Merge 数字合并", Subtitle = "Engine test scene · 引擎测试场景";
    private const string Footer = "Tap and merge · 点击合并", Badge = "合并!";
    private const string ScoreLabel = "SCORE 2048", BestLabel = "BEST 4096";
    /// <summary>
    /// The board's sizes depend on each other: four cells of 195 and five gaps of 24 make 900,
    /// which is BoardSize. Change one and the others must follow, or the tiles no longer fill the
    /// board evenly.
    /// </summary>
    private const float BoardX = 90, BoardY = 450, BoardSize = 900, Cell = 195, Gap = 24;

    private static readonly int[] Board = { 2, 4, 8, 16, 4, 0, 32, 64, 0, 2, 128, 0, 0, 0, 4, 2 };
    /// <summary>
    /// Holds the text for each board index, so drawing doesn't format numbers. Static fields
    /// initialise in textual order, so this must stay below Board; above it, Select would receive
    /// null and the type would fail to load.
    /// </summary>
    private static readonly string[] Numbers = Board.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private readonly EngineHost _host;
    private readonly Texture _pattern = MakePattern(128);

    public TestSceneView(EngineHost host) => _host = host;

    public int DrawOrder => 0;

    public void Draw(IRenderer r)
    {
        var m = _host.Screen.DesignToWindow;
        // Covers only the design area; where the window has another shape, the bars beside it keep
        // the host's clear colour.
        r.FillRect(m, new Rect(0, 0, 1080, 1920), Cream);

        Centered(r, m, Title, 150, new TextStyle("default", 84, Slate));
        Centered(r, m, Subtitle, 265, new TextStyle("default", 38, SlateSoft));
        Pill(r, m, new Rect(150, 340, 360, 80), Teal, ScoreLabel);
        Pill(r, m, new Rect(570, 340, 360, 80), Orange, BestLabel);

        DrawBoard(r, m);
        DrawProgress(r, m, 0.68f);
        DrawCard(r, m);
        DrawBadge(r, m);
        Centered(r, m, Footer, 1862, new TextStyle("default", 36, SlateSoft));

        if (_host.Input.PointerHeld)
        {
            var p = _host.Input.PointerPosition;
            // The ring is drawn with the identity matrix because the pointer position is used as
            // window coordinates; only its radius of 60 design units needs scaling.
            float s = 60 * _host.Screen.DesignScale;
            r.FillEllipse(Matrix3x2.Identity, new Rect(p.X - s, p.Y - s, 2 * s, 2 * s), Coral.WithAlpha(0.35f));
            // A corner radius of half the square's side turns the stroked rectangle into a circle.
            r.StrokeRect(Matrix3x2.Identity, new Rect(p.X - s, p.Y - s, 2 * s, 2 * s), 4, Coral, s);
        }
    }

    private void DrawBoard(IRenderer r, in Matrix3x2 m)
    {
        r.FillRoundedRect(m, new Rect(BoardX + 8, BoardY + 14, BoardSize, BoardSize), 44, Slate.WithAlpha(0.12f));
        r.FillRoundedRect(m, new Rect(BoardX, BoardY, BoardSize, BoardSize), 44, Sand);
        // The factor swings between 0.96 and 1.04. At most the 195 tile grows to about 203,
        // roughly 4 per side, so it stays inside the 24 gap.
        float pulse = 1f + 0.04f * MathF.Sin(_host.Clock.UnscaledTime * 4f);
        for (int i = 0; i < Board.Length; i++)
        {
            // Index 10, the 128 tile, is column 2 and row 2: x = 90 + 24 + 2 * 219 = 552 and y =
            // 450 + 24 + 438 = 912.
            float x = BoardX + Gap + (i % 4) * (Cell + Gap), y = BoardY + Gap + (i / 4) * (Cell + Gap);
            var cell = new Rect(x, y, Cell, Cell);
            if (Board[i] == 0)
            {
                r.FillRoundedRect(m, cell, 26, EmptyCell);
                continue;
            }
            // The largest tile breathes: scaled about its centre.
            var local = Board[i] == 128
                ? Matrix3x2.CreateScale(pulse, cell.Center) * m
                : m;
            // Tile and number share the same matrix, so the number grows and shrinks with its
            // tile. The pulse is multiplied before m and therefore acts in design space.
            r.FillRoundedRect(local, cell, 26, TileColor(Board[i]));
            // Three-digit numbers get the smaller size so that they fit the cell.
            var style = new TextStyle("default", Board[i] >= 100 ? 68 : 84, White, Slate.WithAlpha(0.55f), 2.5f);
            var size = r.Text.Measure(Numbers[i], style.FontName, style.Size);
            r.DrawText(local, Numbers[i], new Vector2(cell.Center.X - size.X / 2, cell.Center.Y - size.Y / 2), style);
        }
    }

    private static void DrawProgress(IRenderer r, in Matrix3x2 m, float fraction)
    {
        var bar = new Rect(BoardX, 1395, BoardSize, 40);
        r.FillRoundedRect(m, bar, 20, Sand);
        // The clip is given in window coordinates, hence the conversion through m. At 0.68 it
        // spans design x 90 to 702, and cutting a full-length bar keeps the rounded left end with
        // a straight edge on the right.
        r.PushClip(RecordingRenderer.Bounds(m, bar with { Width = bar.Width * fraction }));
        r.FillRoundedRect(m, bar, 20, Coral);
        // Must pair with the push, and come before the stroke, or the outline would be cut off at
        // the filled part too.
        r.PopClip();
        r.StrokeRect(m, bar, 3, Slate.WithAlpha(0.35f), 20);
    }

    private void DrawCard(IRenderer r, in Matrix3x2 m)
    {
        var card = new Rect(110, 1490, 400, 300);
        // Tilts by about 2.9 degrees around the card's own centre before the window mapping; card,
        // picture and border all use this matrix to stay aligned.
        var tilt = Matrix3x2.CreateRotation(-0.05f, card.Center) * m;
        r.FillRoundedRect(tilt, card, 30, White);
        r.DrawTexture(_pattern, default, tilt, new Rect(card.X + 20, card.Y + 20, card.Width - 40, card.Height - 40), White);
        r.StrokeRect(tilt, card, 6, Teal, 30);
    }

    private static void DrawBadge(IRenderer r, in Matrix3x2 m)
    {
        var centre = new Vector2(770, 1640);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays 30 degrees apart run from radius 150 to 190, clear of the disc of radius
            // 130 drawn next.
            float a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            r.DrawLine(m, centre + dir * 150, centre + dir * 190, 10, i % 2 == 0 ? Orange : Saffron);
        }
        r.FillEllipse(m, new Rect(centre.X - 130, centre.Y - 130, 260, 260), Coral);
        r.FillEllipse(m, new Rect(centre.X - 105, centre.Y - 105, 210, 210), Hex(0xEF8A6F));
        var style = new TextStyle("default", 64, White, Hex(0xB8482F), 3f);
        var size = r.Text.Measure(Badge, style.FontName, style.Size);
        r.DrawText(m, Badge, centre - size / 2, style);
    }

    private static void Pill(IRenderer r, in Matrix3x2 m, Rect rect, Color color, string text)
    {
        // Half the height as corner radius makes both ends semicircles: 40 for a height of 80.
        r.FillRoundedRect(m, rect, rect.Height / 2, color);
        var style = new TextStyle("default", 40, White);
        var size = r.Text.Measure(text, style.FontName, style.Size);
        r.DrawText(m, text, new Vector2(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2), style);
    }

    /// <summary>
    /// Here y is the text's vertical middle, not its top, and the text is centred on design x 540.
    /// </summary>
    private static void Centered(IRenderer r, in Matrix3x2 m, string text, float y, in TextStyle style)
    {
        var size = r.Text.Measure(text, style.FontName, style.Size);
        r.DrawText(m, text, new Vector2((1080 - size.X) / 2, y - size.Y / 2), style);
    }

    /// <summary>
    /// The board's 128 takes the default colour. Zero doesn't reach this switch, because DrawBoard
    /// paints empty cells itself.
    /// </summary>
    private static Color TileColor(int value) => value switch
    {
        2 => TealLight,
        4 => Teal,
        8 => Orange,
        16 => Coral,
        32 => Saffron,
        64 => DeepTeal,
        _ => Slate,
    };

    /// <summary>A diagonal teal-to-orange gradient with a soft checker and rounded, transparent corners.</summary>
    private static Texture MakePattern(int size)
    {
        var t = new Texture(size, size, name: "test-pattern");
        const float corner = 18f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Runs from 0 at the top-left pixel to 1 at the bottom-right: for size 128 the divisor
            // is 254. The size must be above 1, or this divides by zero.
            var c = Color.Lerp(TealLight, Orange, (x + y) / (2f * (size - 1)));
            if (((x / 16) + (y / 16)) % 2 == 0) c = Color.Lerp(c, White, 0.18f);
            // Distance of the pixel's centre into the 18-pixel corner band, zero between the
            // bands. Only pixels inside both a horizontal and a vertical band can fall outside the
            // rounded corner.
            float dx = MathF.Max(0, MathF.Max(corner - x - 0.5f, x + 0.5f - (size - corner)));
            float dy = MathF.Max(0, MathF.Max(corner - y - 0.5f, y + 0.5f - (size - corner)));
            // Gives a soft edge one pixel wide. Pixel (0, 0) has dx = dy = 17.5, a distance of
            // about 24.7, and becomes transparent; the middle of a side has 17.5 and 0, which
            // gives exactly 1.
            float alpha = Math.Clamp(corner - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
            t.SetPixel(x, y, c.WithAlpha(alpha));
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>
    /// The byte casts keep the low eight bits of each shift, so 0xE4D5BA becomes E4, D5, BA, and
    /// bits above the lowest 24 are dropped.
    /// </summary>
    private static Color Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
