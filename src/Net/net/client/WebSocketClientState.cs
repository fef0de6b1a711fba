namespace Velmora.Client;

/// <summary>State of a <see cref="WebSocketClient"/>, mapped from the platform client's state.</summary>
public enum WebSocketClientState : byte
{
    Connecting = 0,
    Open = 1,
    Closing = 2,
    Closed = 3,
    Unknown = 4,
}
