using System.Numerics;

namespace Engine.Devices;

/// <summary>Input of the current host, read the way engine code reads it. Button 0 is the pointer.</summary>
public static class Input
{
    private static InputState State => EngineHost.Current.Input;

    public static Vector2 MousePosition => State.PointerPosition;
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;
    /// <summary>Wheel turns of this frame in notches: y above 0 rolled up, x above 0 tilted right.</summary>
    public static Vector2 MouseScrollDelta => State.ScrollDelta;
    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static string InputString => State.InputString;
}
