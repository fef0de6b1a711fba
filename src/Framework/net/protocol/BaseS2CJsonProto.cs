namespace OrbitCore;

/// <summary>Base record of server replies and pushes: the received JSON text and the server's error message.</summary>
public class BaseS2CJsonProto : BaseJsonProto
{
    /// <summary>The whole received JSON text.</summary>
    public string? rawJson;
    /// <summary>The server's error message; empty on success.</summary>
    public string? err;

    public void SetRawJson(string? json) => rawJson = json;

    public string? GetRawJson() => rawJson;
}
