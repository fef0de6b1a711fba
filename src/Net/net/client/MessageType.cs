namespace Velmora.Client;

/// <summary>Kind of a message inside a data package (bits 1 to 3 of its flag byte).</summary>
public enum MessageType
{
    MSG_REQUEST = 0,
    MSG_NOTIFY = 1,
    MSG_RESPONSE = 2,
    MSG_PUSH = 3,
}
