/*
 * Pairs scene ids with names by array position: Names[Lobby] is Names[1], "Lobby".
 */
namespace ProjectApp;

/// <summary>Scene ids and names.</summary>
public static class SceneName
{
    public const int Main = 0;
    public const int Lobby = 1;
    public const int Game = 2;

    public static readonly string[] Names = { "Main", "Lobby", "Game" };
}
