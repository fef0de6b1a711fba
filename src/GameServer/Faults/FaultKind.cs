namespace GameServer.Faults;

/// <summary>What a scripted fault does in place of (or before) the normal answer.</summary>
public enum FaultKind
{
    /// <summary>Reply with "code" and "message" instead of the result.</summary>
    ErrorReply,
    /// <summary>Wait, then answer normally.</summary>
    Delay,
    /// <summary>Close the WebSocket without answering.</summary>
    Close,
    /// <summary>Send a kick package (with a reason body when one is given), then close.</summary>
    Kick,
    /// <summary>Answer the handshake with code 500.</summary>
    BadHandshake,
    /// <summary>Answer with a body that is not JSON.</summary>
    MalformedReply,
    /// <summary>Answer with a package of an unknown type.</summary>
    MalformedPackage,
    /// <summary>Answer normally, padded to a given size.</summary>
    OversizedReply,
    /// <summary>Instead of the answer, a package header announcing a body of a given size, then only a few of its bytes.</summary>
    StalledPackage,
    /// <summary>Reply with "code" alone: no "message", no "data".</summary>
    BareErrorReply,
    /// <summary>Answer a heartbeat with an empty body.</summary>
    BodilessHeartbeat,
}
