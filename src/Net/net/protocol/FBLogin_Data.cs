using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Social-login account data.</summary>
public sealed class FBLogin_Data
{
    public string? uid;
    public string? invite_code;
    public int login_days;
    public int reg_time;
    public JsonNode? basic;
    public JsonNode? personal;
    public JsonNode? preferences;
}
