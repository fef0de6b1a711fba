using System.Runtime.InteropServices;
using System.Security.Cryptography;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The code that opens the debug panel from the settings window: the "Global" value
/// <see cref="GlobalVOStatic.SettingCode"/>, or the deployment setting <see cref="ChannelSettings.DebugSettingsCode"/>
/// when the table has none. The comparison takes the same time wherever the texts differ, and neither the code
/// nor the typed text is logged. A blank code opens nothing.
/// </summary>
public static class DebugCodeGate
{

    /// <summary>The code in force: the table's, else the deployment's.</summary>
    public static string Code =>
        string.IsNullOrWhiteSpace(GlobalVOStatic.SettingCode) ? ChannelSettings.DebugSettingsCode : GlobalVOStatic.SettingCode;

    /// <summary>True when the text is exactly the code, character for character.</summary>
    public static bool Matches(string? text)
    {
        string code = Code;
        if (string.IsNullOrWhiteSpace(code) || string.IsNullOrEmpty(text)) return false;
        return CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(text.AsSpan()), MemoryMarshal.AsBytes(code.AsSpan()));
    }

    /// <summary>Opens the debug panel when the text is the code; true when it was.</summary>
    public static bool TryOpen(string? text)
    {
        if (!Matches(text)) return false;
        Open();
        return true;
    }

    private static void Open()
    {
        GameLog.Info("[DebugCodeGate]Debug code accepted.");
        UIMgr.OpenUI<ComDebugUICtrl>(null);
    }
}
