using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Server game settings.</summary>
public sealed class Pg_setting
{
    public JsonNode? ads_video;
    public JsonNode? ads_icon;
    public JsonNode? adjust_event;
    public JsonNode? ads_interstitial;
    public JsonNode? cp_client;
    public JsonNode? net_opt;
    public JsonNode? net_opt_v1;
    public JsonNode? sdk_config;
    public string? version;
}
