using UiKit;

namespace ProjectApp;

/// <summary>The parts of the gift window that the gift guide points at; the gift window exposes them.</summary>
public interface IGiftGuideWindow
{
    /// <summary>The list of partner games; its first item is a game entry.</summary>
    UiList? GameList { get; }

    /// <summary>The task list: a row per task of the selected game, then the gold-exchange strip.</summary>
    UiList? TaskList { get; }

    UiButton? CloseButton { get; }
}
