using ProjectApp;

namespace Game.Tests;

/// <summary>The board model with the account's exchange switch under the test's control.</summary>
public sealed class TestGameModel : GameModel
{
    public bool Exchange { get; set; } = true;

    protected override bool IsOpenExchange() => Exchange;
}
