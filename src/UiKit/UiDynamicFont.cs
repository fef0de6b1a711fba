using Engine;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// A font rasterised on demand from an engine font. Made with a <see cref="FontAsset"/>, it registers that
/// face with the current host's font registry under its name; made without one, it draws with the engine
/// entry of the same name (or the engine's default).
/// </summary>
public sealed class UiDynamicFont : UiFont
{
    public UiDynamicFont(string name, FontAsset? font = null) : base(name)
    {
        Font = font;
        if (font is not null && EngineHost.HasCurrent)
        {
            var fonts = EngineHost.Current.Fonts;
            if (fonts.Contains(font.Name) && font.Name != name) fonts.Alias(name, font.Name);
            else fonts.Register(name, font);
        }
    }

    public FontAsset? Font { get; }
    public override string EngineFontName => Name;
}
