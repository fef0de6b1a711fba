using System.Numerics;
using System.Text;

namespace Engine.Devices;

/// <summary>
/// Input of one host. A backend (or a test) reports raw events between frames; the host latches them at the
/// start of each frame, so "down" and "up" are true for exactly one frame. A press and release reported in
/// the same frame gives down in that frame and up in the next.
/// </summary>
public sealed class InputState
{
    private bool _rawPointerDown;
    private Vector2 _rawPointer;
    private bool _pointerHeld, _pointerDown, _pointerUp, _pendingRelease;
    private Vector2 _pointer, _pointerDelta;
    private bool _pointerSeen;
    private readonly HashSet<KeyCode> _rawHeld = new();
    private readonly HashSet<KeyCode> _rawPressedSinceFrame = new();
    private readonly HashSet<KeyCode> _rawReleasedSinceFrame = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly StringBuilder _rawText = new();
    private string _text = string.Empty;
    private bool _rawPressedPointer;
    private Vector2 _rawScroll, _scroll;

    // ---- backend side ----

    public void ReportPointer(Vector2 windowPosition, bool pressed)
    {
        _rawPointer = windowPosition;
        if (pressed && !_rawPointerDown) _rawPressedPointer = true;
        _rawPointerDown = pressed;
    }

    /// <summary>
    /// Adds wheel turns since the last report, in notches: y above 0 is rolled away from the player (up), x above
    /// 0 is tilted right.
    /// </summary>
    public void ReportScroll(Vector2 notches) => _rawScroll += notches;

    public void ReportKey(KeyCode key, bool pressed)
    {
        if (pressed)
        {
            if (_rawHeld.Add(key)) _rawPressedSinceFrame.Add(key);
        }
        else if (_rawHeld.Remove(key)) _rawReleasedSinceFrame.Add(key);
    }

    public void ReportText(char c) => _rawText.Append(c);

    // ---- frame latch ----

    internal void Latch()
    {
        _pointerDown = _pointerUp = false;
        var previous = _pointer;
        _pointer = _rawPointer;
        _pointerDelta = _pointerSeen ? _pointer - previous : Vector2.Zero;
        _pointerSeen = true;
        if (_pendingRelease)
        {
            _pendingRelease = false;
            _pointerHeld = false;
            _pointerUp = true;
        }
        if (_rawPressedPointer)
        {
            _rawPressedPointer = false;
            if (!_pointerHeld) { _pointerDown = true; _pointerHeld = true; }
            if (!_rawPointerDown) _pendingRelease = true;
        }
        else if (_pointerHeld && !_rawPointerDown && !_pointerUp)
        {
            _pointerHeld = false;
            _pointerUp = true;
        }

        _scroll = _rawScroll;
        _rawScroll = Vector2.Zero;

        _down.Clear();
        _up.Clear();
        foreach (var k in _rawPressedSinceFrame) { _down.Add(k); _held.Add(k); }
        foreach (var k in _rawReleasedSinceFrame) { _up.Add(k); if (!_rawHeld.Contains(k)) _held.Remove(k); }
        _rawPressedSinceFrame.Clear();
        _rawReleasedSinceFrame.Clear();
        _text = _rawText.Length == 0 ? string.Empty : _rawText.ToString();
        _rawText.Clear();
    }

    // ---- game side ----

    public Vector2 PointerPosition => _pointer;
    public Vector2 PointerDelta => _pointerDelta;
    public bool PointerHeld => _pointerHeld;
    public bool PointerDown => _pointerDown;
    public bool PointerUp => _pointerUp;
    /// <summary>Wheel turns of this frame in notches (see <see cref="ReportScroll"/>); zero when the wheel rested.</summary>
    public Vector2 ScrollDelta => _scroll;

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);
    /// <summary>Characters typed since the last frame.</summary>
    public string InputString => _text;

    public int TouchCount => _pointerHeld || _pointerUp ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = _pointerDown ? TouchPhase.Began
            : _pointerUp ? TouchPhase.Ended
            : _pointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, _pointer, _pointerDelta, phase);
    }
}
