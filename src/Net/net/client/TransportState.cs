namespace Velmora.Client;

/// <summary>Where the package reader stands: reading a header, reading a body, or closed.</summary>
public enum TransportState
{
    readHead = 1,
    readBody = 2,
    closed = 3,
}
