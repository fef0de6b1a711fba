using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The sprites of one frame in draw order, held back until they are drawn so that, within each batch, sprites a
/// later opaque one covers whole can be left out and solid ones it covers across one end are cut short, and so
/// that a frame can be compared with the previous one. Text draws into it too. Only unrotated sprites are tested and only solid opaque
/// ones (an opaque colour over a solid texel) cover: what they cover never shows through them.
/// </summary>
internal sealed class SpriteQueue : IFontStashRenderer
{
    /// <summary>Smaller opaque sprites are not kept as covers: they rarely hide anything and would slow the test.</summary>
    private const float MinCoverArea = 256f;

    internal struct Sprite
    {
        public Texture2D Texture;
        public XnaVector2 Position, Origin, Scale;
        public XnaRect Source;
        public XnaColor Color;
        public float Rotation;
        public bool Solid, Hidden;

        /// <summary>The drawn rectangle of an unrotated sprite; false for a rotated one.</summary>
        public readonly bool Bounds(out float x0, out float y0, out float x1, out float y1)
        {
            x0 = y0 = x1 = y1 = 0f;
            if (Rotation != 0f) return false;
            float ax = Position.X - Origin.X * Scale.X, ay = Position.Y - Origin.Y * Scale.Y;
            float bx = ax + Source.Width * Scale.X, by = ay + Source.Height * Scale.Y;
            (x0, x1) = ax <= bx ? (ax, bx) : (bx, ax);
            (y0, y1) = ay <= by ? (ay, by) : (by, ay);
            return true;
        }

        public readonly bool Covers => Solid && Color.A == 255 && Rotation == 0f;

        /// <summary>Same texture, placement, source and colour.</summary>
        public readonly bool SameAs(in Sprite o) =>
            ReferenceEquals(Texture, o.Texture) && Position == o.Position && Origin == o.Origin && Scale == o.Scale
            && Source == o.Source && Color == o.Color && Rotation == o.Rotation && Solid == o.Solid;
    }

    private Sprite[] _sprites = new Sprite[256];
    private Sprite[] _saved = new Sprite[256];
    private int _savedCount = -1;
    private readonly List<(float X0, float Y0, float X1, float Y1)> _covers = new();

    public SpriteQueue(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    public int Count { get; private set; }

    public ref Sprite this[int index] => ref _sprites[index];

    /// <param name="solid">True when the source is one solid white texel (filtering reads only solid texels).</param>
    public void Add(Texture2D texture, XnaVector2 position, XnaRect source, XnaColor color, float rotation, XnaVector2 origin,
        XnaVector2 scale, bool solid)
    {
        if (Count == _sprites.Length) Array.Resize(ref _sprites, Count * 2);
        _sprites[Count++] = new Sprite
        {
            Texture = texture, Position = position, Source = source, Color = color, Rotation = rotation,
            Origin = origin, Scale = scale, Solid = solid,
        };
    }

    void IFontStashRenderer.Draw(Texture2D texture, XnaVector2 pos, XnaRect? src, XnaColor color, float rotation, XnaVector2 scale, float depth) =>
        Add(texture, pos, src ?? new XnaRect(0, 0, texture.Width, texture.Height), color, rotation, XnaVector2.Zero, scale, false);

    /// <summary>Empties the queue.</summary>
    public void Reset() => Count = 0;

    /// <summary>Keeps a copy of the sprites as they are now, for <see cref="MatchesSaved"/>.</summary>
    public void Save()
    {
        if (_saved.Length < Count) _saved = new Sprite[_sprites.Length];
        Array.Copy(_sprites, _saved, Count);
        _savedCount = Count;
    }

    /// <summary>True when the queue holds the same sprites as the saved copy, in the same order.</summary>
    public bool MatchesSaved()
    {
        if (_savedCount != Count) return false;
        for (int i = 0; i < Count; i++) if (!_sprites[i].SameAs(_saved[i])) return false;
        return true;
    }

    /// <summary>
    /// Marks every sprite of [<paramref name="start"/>, <paramref name="end"/>) that one later solid opaque sprite
    /// of that range covers whole, and cuts solid ones short; returns how many it marked.
    /// </summary>
    public int HideCovered(int start, int end)
    {
        _covers.Clear();
        int hidden = 0;
        for (int i = end - 1; i >= start; i--)
        {
            ref var s = ref _sprites[i];
            if (!s.Bounds(out float x0, out float y0, out float x1, out float y1)) continue;
            bool covered = false, cropped = false;
            foreach (var c in _covers)
            {
                if (c.X0 <= x0 && c.Y0 <= y0 && c.X1 >= x1 && c.Y1 >= y1) { covered = true; break; }
                // A solid sprite loses the band at either end that a cover spans across.
                if (!s.Solid) continue;
                if (c.X0 <= x0 && c.X1 >= x1)
                {
                    if (c.Y0 <= y0 && c.Y1 > y0) { y0 = c.Y1; cropped = true; }
                    else if (c.Y1 >= y1 && c.Y0 < y1) { y1 = c.Y0; cropped = true; }
                }
                else if (c.Y0 <= y0 && c.Y1 >= y1)
                {
                    if (c.X0 <= x0 && c.X1 > x0) { x0 = c.X1; cropped = true; }
                    else if (c.X1 >= x1 && c.X0 < x1) { x1 = c.X0; cropped = true; }
                }
                if (x0 >= x1 || y0 >= y1) { covered = true; break; }
            }
            if (!covered && cropped)
            {
                // One solid texel: only the drawn rectangle matters.
                s.Position = new XnaVector2(x0, y0);
                s.Origin = XnaVector2.Zero;
                s.Scale = new XnaVector2((x1 - x0) / s.Source.Width, (y1 - y0) / s.Source.Height);
            }
            if (covered)
            {
                s.Hidden = true;
                hidden++;
            }
            else if (s.Covers && (x1 - x0) * (y1 - y0) >= MinCoverArea) _covers.Add((x0, y0, x1, y1));
        }
        return hidden;
    }

    /// <summary>The first sprite of the range not hidden, or -1.</summary>
    public int FirstShown(int start, int end)
    {
        for (int i = start; i < end; i++) if (!_sprites[i].Hidden) return i;
        return -1;
    }

    /// <summary>Hands the sprites of the range not hidden to <paramref name="batch"/> in order.</summary>
    public void Emit(SpriteBatch batch, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            ref var s = ref _sprites[i];
            if (!s.Hidden) batch.Draw(s.Texture, s.Position, s.Source, s.Color, s.Rotation, s.Origin, s.Scale, SpriteEffects.None, 0f);
        }
    }
}
