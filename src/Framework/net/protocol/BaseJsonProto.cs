namespace OrbitCore;

/// <summary>Base of every message record: the server route and the record's own type name.</summary>
public class BaseJsonProto
{
    /// <summary>The server route; empty for replies other than pushes.</summary>
    public string? route;
    /// <summary>The record's type name, the key its listeners are registered under.</summary>
    public string? type;
}
