namespace ProjectApp.Protocol;

/// <summary>Device description sent with the login.</summary>
public sealed class Device
{
    public int tz;
    public string? os = "";
    public string? os_ver = "";
    public int sdk_int;
    public string? fac = "";
    public string? lang = "";
    public string? imsi = "";
    public string? model = "";
    public string? network = "";
    public List<string?>? network_plugin = new List<string?> { null, null };
    public int is_root;
    public string? resolution = "";
}
