namespace Engine.Desktop.Devices;

/// <summary>
/// SDL's own mouse state of the window it last saw the pointer in: the place and buttons that its motion and button
/// events left, in window pixels. The game library's mouse reading asks the system for the global pointer instead,
/// which stays put while a button is held and the moves arrive as absolute positions (remote desktops, drawing
/// tablets, touch screens that act as a mouse, synthetic input); the events carry those moves as well.
/// </summary>
internal sealed unsafe class SdlMouse
{
    private const uint LeftButtonMask = 1;
    private readonly delegate* unmanaged[Cdecl]<int*, int*, uint> _getMouseState;

    private SdlMouse(IntPtr getMouseState) => _getMouseState = (delegate* unmanaged[Cdecl]<int*, int*, uint>)getMouseState;

    /// <summary>The mouse state of the SDL that runs the window; null when that library cannot be reached.</summary>
    public static SdlMouse? Open() =>
        SdlLibrary.VideoStarted() && SdlLibrary.TryGetExport("SDL_GetMouseState", out var address) ? new SdlMouse(address) : null;

    /// <summary>The pointer in window pixels and whether the left button is held.</summary>
    public (int X, int Y, bool Left) Read()
    {
        int x, y;
        uint buttons = _getMouseState(&x, &y);
        return (x, y, (buttons & LeftButtonMask) != 0);
    }
}
