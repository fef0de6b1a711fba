namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "CS603_gameWindows".</summary>
public static class GameWindowsBinder
{
    public static void BindAll() { }
}
