namespace OrbitCore;

/// <summary>Whether requests may be sent: connected, network reachable and logged in.</summary>
public sealed class NetSendGate
{
    private NetSendGate() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static NetSendGate Run => RunSlot<NetSendGate>.GetOrMake(static () => new NetSendGate());

    public static ref bool IsLoginReady => ref Run.isLoginReady;
    public static ref bool IsGameStarted => ref Run.isGameStarted;
    /// <summary>The reconnect window may open only while set.</summary>
    public static ref bool WeakNetworkPromptFlag => ref Run.weakNetworkPromptFlag;

    public static bool CanSend => WSNetMgr.Instance.IsConnected && NetConst.IsNetAvailable && IsLoginReady;

    private bool isLoginReady;
    private bool isGameStarted;
    private bool weakNetworkPromptFlag = true;
}
