namespace OrbitCore;

/// <summary>Whether requests may be sent: connected, network reachable and logged in.</summary>
public sealed class NetSendGate
{
    private NetSendGate() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static NetSendGate Run => RunSlot<NetSendGate>.GetOrMake(static () => new NetSendGate());

    public static bool IsLoginReady { get => Run.isLoginReady; set => Run.isLoginReady = value; }
    public static bool IsGameStarted { get => Run.isGameStarted; set => Run.isGameStarted = value; }
    /// <summary>The reconnect window may open only while set.</summary>
    public static bool WeakNetworkPromptFlag { get => Run.weakNetworkPromptFlag; set => Run.weakNetworkPromptFlag = value; }

    public static bool CanSend => NetHooks.Current.IsConnected && NetConst.IsNetAvailable && IsLoginReady;

    private bool isLoginReady;
    private bool isGameStarted;
    private bool weakNetworkPromptFlag = true;
}
