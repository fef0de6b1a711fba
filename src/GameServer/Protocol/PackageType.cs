namespace GameServer.Protocol;

/// <summary>The type byte of a package.</summary>
public enum PackageType : byte
{
    Handshake = 1,
    HandshakeAck = 2,
    Heartbeat = 3,
    Data = 4,
    Kick = 5,
}
