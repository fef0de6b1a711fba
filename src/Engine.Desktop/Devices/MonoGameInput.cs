using Engine.Devices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Desktop.Devices;

/// <summary>
/// Feeds the window's mouse and keyboard to an <see cref="InputState"/>: the left button is the single touch,
/// positions are window pixels from the top-left corner, the wheels give notches (120 units each), typed
/// characters arrive through the window's text events. The pointer and its button are SDL's window mouse state
/// (<see cref="SdlMouse"/>) where that library can be reached, so absolute moves with the button held count too.
/// </summary>
internal sealed class MonoGameInput : IDisposable
{
    private readonly InputState _input;
    private readonly GameWindow _window;
    private readonly Func<int, PointerSample?>? _scripted;
    private readonly SdlMouse? _sdlMouse = SdlMouse.Open();
    private const float WheelUnitsPerNotch = 120f;
    private int _wheel, _tilt;
    private bool _wheelSeen;
    private int _scrolledFrame = -1;

    public MonoGameInput(InputState input, GameWindow window, Func<int, PointerSample?>? scripted = null)
    {
        _input = input;
        _window = window;
        _scripted = scripted;
        _window.TextInput += OnTextInput;
    }

    /// <summary>Reports the current device state; call once per frame before the engine steps.</summary>
    public void Poll(bool focused, int frame)
    {
        if (_scripted?.Invoke(frame) is { } pointer)
        {
            _input.ReportPointer(pointer.Position, pointer.Pressed);
            // A slow frame polls more than once; the frame's turn counts once.
            if (pointer.Scroll != System.Numerics.Vector2.Zero && frame != _scrolledFrame) _input.ReportScroll(pointer.Scroll);
            _scrolledFrame = frame;
        }
        else
        {
            var mouse = Mouse.GetState(_window);
            var (x, y, held) = _sdlMouse?.Read() ?? (mouse.X, mouse.Y, mouse.LeftButton == ButtonState.Pressed);
            _input.ReportPointer(new System.Numerics.Vector2(x, y), focused && held);
            // The wheel values are running totals: report what turned since the last frame.
            int dy = mouse.ScrollWheelValue - _wheel, dx = mouse.HorizontalScrollWheelValue - _tilt;
            _wheel = mouse.ScrollWheelValue;
            _tilt = mouse.HorizontalScrollWheelValue;
            if (_wheelSeen && focused && (dx != 0 || dy != 0))
                _input.ReportScroll(new System.Numerics.Vector2(dx, dy) / WheelUnitsPerNotch);
            _wheelSeen = true;
        }
        var keys = Keyboard.GetState();
        var map = KeyMap.Entries;
        for (int i = 0; i < map.Length; i++) _input.ReportKey(map[i].Code, focused && keys.IsKeyDown(map[i].Key));
    }

    private void OnTextInput(object? sender, TextInputEventArgs e) => _input.ReportText(e.Character);

    public void Dispose() => _window.TextInput -= OnTextInput;
}
