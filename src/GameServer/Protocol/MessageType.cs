namespace GameServer.Protocol;

/// <summary>The message type held in bits 1 to 3 of a message's flag byte.</summary>
public enum MessageType : byte
{
    Request = 0,
    Notify = 1,
    Response = 2,
    Push = 3,
}
