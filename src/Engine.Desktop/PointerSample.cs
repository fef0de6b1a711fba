using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// A pointer reading a test reports in place of the mouse: window pixels, whether the button is held, and the
/// wheel turns of that frame in notches (y above 0 rolled up).
/// </summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed, Vector2 Scroll = default);
