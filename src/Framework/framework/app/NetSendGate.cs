namespace OrbitCore;

/// <summary>Whether requests may be sent: connected, network reachable and logged in.</summary>
public static class NetSendGate
{
    public static ref bool IsLoginReady => ref RunValues.Instance.IsLoginReady;
    public static ref bool IsGameStarted => ref RunValues.Instance.IsGameStarted;
    /// <summary>The reconnect window may open only while set.</summary>
    public static ref bool WeakNetworkPromptFlag => ref RunValues.Instance.WeakNetworkPromptFlag;

    public static bool CanSend => NetHooks.Current.IsConnected && NetConst.IsNetAvailable && IsLoginReady;

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public bool IsLoginReady;
        public bool IsGameStarted;
        public bool WeakNetworkPromptFlag = true;
    }
}
