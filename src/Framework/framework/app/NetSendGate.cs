namespace OrbitCore;

/// <summary>Whether requests may be sent: connected, network reachable and logged in.</summary>
public static class NetSendGate
{
    public static bool IsLoginReady;
    public static bool IsGameStarted;
    /// <summary>The reconnect window may open only while set.</summary>
    public static bool WeakNetworkPromptFlag = true;

    public static bool CanSend => WSNetMgr.Instance.IsConnected && NetConst.IsNetAvailable && IsLoginReady;
}
