namespace Velmora.Client;

/// <summary>Life of one connection's protocol: created, handshaking, working, closed.</summary>
public enum ProtocolState
{
    start = 1,
    handshaking = 2,
    working = 3,
    closed = 4,
}
