namespace UiKit;

/// <summary>A font known to the toolkit under a name; text is drawn with the engine font it names.</summary>
public abstract class UiFont
{
    protected UiFont(string name) => Name = name;

    public string Name { get; }
    /// <summary>The engine font registry entry text is drawn with.</summary>
    public abstract string EngineFontName { get; }
}
