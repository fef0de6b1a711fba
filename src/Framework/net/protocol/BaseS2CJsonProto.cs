namespace OrbitCore;

/// <summary>Base record of server replies and pushes.</summary>
public class BaseS2CJsonProto
{
    public string? rawJson;
    public string? type;
    public string? err;
}
