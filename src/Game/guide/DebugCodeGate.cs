using System.Security.Cryptography;
using System.Text;
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The code that opens the debug panel from the settings window, the deployment setting
/// <see cref="ChannelSettings.DebugSettingsCode"/>. The comparison takes the same time wherever the texts
/// differ, and neither the code nor the typed text is logged. An unset code opens nothing.
/// </summary>
public static class DebugCodeGate
{
    public const string DebugUICtrl = "ComDebugUICtrl";

    /// <summary>True when the text is exactly the configured code.</summary>
    public static bool Matches(string? text)
    {
        string code = ChannelSettings.DebugSettingsCode;
        if (string.IsNullOrEmpty(code) || string.IsNullOrEmpty(text)) return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(code));
    }

    /// <summary>Opens the debug panel when the text is the code; true when it was.</summary>
    public static bool TryOpen(string? text)
    {
        if (!Matches(text)) return false;
        GameLog.Info("[DebugCodeGate]Debug code accepted.");
        UIMgr.OpenUI(DebugUICtrl, null);
        return true;
    }
}
