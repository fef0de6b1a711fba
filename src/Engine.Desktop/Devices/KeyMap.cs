/*
 * Builds, once at type initialisation, the table that MonoGameInput.Poll walks on each call to
 * report the listed keys as up or down; a key without an entry here is never reported.
 */
using Engine.Devices;
using Microsoft.Xna.Framework.Input;

namespace Engine.Desktop.Devices;

/// <summary>Keyboard keys and the engine keys they stand for. Escape is also the phone's Back key.</summary>
internal static class KeyMap
{
    public static readonly (Keys Key, KeyCode Code)[] Entries = Build();

    private static (Keys, KeyCode)[] Build()
    {
        var list = new List<(Keys, KeyCode)>
        {
            (Keys.Escape, KeyCode.Escape),
            (Keys.Home, KeyCode.Home),
            (Keys.Apps, KeyCode.Menu),
            (Keys.Enter, KeyCode.Return),
            (Keys.Back, KeyCode.Backspace),
            (Keys.Delete, KeyCode.Delete),
            (Keys.Tab, KeyCode.Tab),
            (Keys.Space, KeyCode.Space),
            (Keys.Left, KeyCode.LeftArrow),
            (Keys.Right, KeyCode.RightArrow),
            (Keys.Up, KeyCode.UpArrow),
            (Keys.Down, KeyCode.DownArrow),
            (Keys.LeftShift, KeyCode.LeftShift),
            (Keys.LeftControl, KeyCode.LeftControl),
        };
        // These three loops rely on both enums numbering each run consecutively, in the same
        // order: at i = 3 the last one pairs Keys.D3 with the code three after Alpha0.
        for (int i = 0; i < 12; i++) list.Add((Keys.F1 + i, KeyCode.F1 + i));
        for (int i = 0; i < 26; i++) list.Add((Keys.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((Keys.D0 + i, KeyCode.Alpha0 + i));
        return list.ToArray();
    }
}
