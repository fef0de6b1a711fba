/*
 * Resolves a package URL, or takes a texture directly, and draws the result scaled and aligned
 * inside the object's own box. Setting a URL drops the previous content and loads at once; setting
 * a texture clears the URL, so the two sources replace each other. Placement is computed afresh
 * from the current size, fill and alignment at each draw, so changing those needs no reload.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// Shows a package item by URL (an image, or a component built from it) or a texture, fitted into its box by
/// <see cref="Fill"/> and placed by the alignments. An unknown URL is logged and shows nothing.
/// </summary>
public class UiLoader : UiObject
{
    private string? _url;
    private Texture? _texture;
    private UiImageArt? _art;
    private UiObject? _content;

    public UiLoader()
    {
        // Hit testing from the parent skips untouchable objects, so by default touches pass
        // through to whatever lies behind.
        Touchable = false;
    }

    public string? Url
    {
        get => _url;
        set
        {
            // Assigning the current URL again does not reload it. After a texture was set the
            // stored URL is null, so the earlier URL loads again.
            if (_url == value) return;
            _url = value;
            _texture = null;
            LoadContent();
        }
    }

    public override string? Icon { get => Url; set => Url = value; }

    /// <summary>Shows a texture instead of a package item (clears the URL).</summary>
    public Texture? Texture
    {
        get => _texture;
        set
        {
            ClearContent();
            _url = null;
            _texture = value;
            if (AutoSize && value is not null) SetSize(value.Width, value.Height);
        }
    }

    public UiFillType Fill { get; set; }
    public UiAlign Align { get; set; } = UiAlign.Center;
    public UiVertAlign VerticalAlign { get; set; } = UiVertAlign.Middle;
    /// <summary>Takes the content's natural size.</summary>
    public bool AutoSize { get; set; }
    /// <summary>
    /// Tints a texture or image; a component receives only the alpha and grayed state.
    /// </summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>The component built for a component item, or null.</summary>
    public UiObject? Content => _content;
    public bool HasContent => _art is not null || _texture is not null || _content is not null;

    private void ClearContent()
    {
        // The built component is held outside the child tree and must be disposed here; art and
        // textures are only dereferenced.
        _art = null;
        _content?.Dispose();
        _content = null;
    }

    private void LoadContent()
    {
        ClearContent();
        if (string.IsNullOrEmpty(_url)) return;
        var item = UiPackage.GetItemByUrl(_url);
        if (item is null)
        {
            Engine.Logging.EngineLog.Warning($"[UiLoader] {Name}: no package item for \"{_url}\".");
            return;
        }
        if (item.Type == UiPackageItemType.Image) _art = item.Art;
        else if (item.Type == UiPackageItemType.Component) _content = item.Owner.CreateObject(item);
        var size = ContentSize;
        // Runs only on loading, so turning AutoSize on later does not resize the loader until new
        // content is set.
        if (AutoSize && size != Vector2.Zero) SetSize(size.X, size.Y);
    }

    private Vector2 ContentSize =>
        _texture is not null ? new Vector2(_texture.Width, _texture.Height)
        : _art is not null ? new Vector2(_art.Width, _art.Height)
        : _content is not null ? _content.Size : Vector2.Zero;

    /// <summary>Where the content is drawn in local coordinates.</summary>
    public Rect ContentRect
    {
        get
        {
            var s = ContentSize;
            // Guards the divisions below against empty content.
            if (s.X <= 0 || s.Y <= 0) return default;
            float w = s.X, h = s.Y;
            switch (Fill)
            {
                case UiFillType.Scale:
                {
                    // The smaller ratio keeps the whole content inside: 200x100 in a 100x100 box
                    // gives k = 0.5, so 100x50, and Middle then puts it at y = 25.
                    float k = MathF.Min(Width / s.X, Height / s.Y);
                    w *= k; h *= k;
                    break;
                }
                case UiFillType.ScaleMatchHeight: { float k = Height / s.Y; w *= k; h *= k; break; }
                case UiFillType.ScaleMatchWidth: { float k = Width / s.X; w *= k; h *= k; break; }
                case UiFillType.ScaleFree: w = Width; h = Height; break;
            }
            // Content wider than the box gets a negative offset: w = 150 in a width of 100 centres
            // at x = -25.
            float x = Align switch { UiAlign.Center => (Width - w) / 2f, UiAlign.Right => Width - w, _ => 0f };
            float y = VerticalAlign switch { UiVertAlign.Middle => (Height - h) / 2f, UiVertAlign.Bottom => Height - h, _ => 0f };
            return new Rect(x, y, w, h);
        }
    }

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        if (!HasContent) return;
        var dest = ContentRect;
        if (_texture is not null) r.DrawTexture(_texture, default, toWindow, dest, UiColors.Apply(Color, alpha, grayed));
        else if (_art is not null) _art.Draw(r, toWindow, dest, Color, alpha, grayed);
        else if (_content is not null)
        {
            var m = UiDrawing.Fit(new Rect(0, 0, _content.Width, _content.Height), dest, toWindow);
            // DrawTree multiplies by the content's own LocalMatrix first, so the inverse cancels
            // its position, scale and rotation, leaving just m. A matrix without an inverse, such
            // as one with zero scale, falls back to m.
            _content.DrawTree(r, Matrix3x2.Invert(_content.LocalMatrix, out var inv) ? inv * m : m, alpha, grayed);
        }
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        ClearContent();
        base.Dispose();
    }
}
