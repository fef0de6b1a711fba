namespace GameServer.Protocol;

/// <summary>Bytes from a peer that do not form a valid package or message; the connection is closed.</summary>
public sealed class ProtocolException(string message, bool tooBig = false) : Exception(message)
{
    /// <summary>True when the input broke a size limit rather than the format.</summary>
    public bool TooBig { get; } = tooBig;
}
