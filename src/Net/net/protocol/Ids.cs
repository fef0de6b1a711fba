using System.Globalization;

namespace ProjectApp.Protocol;

/// <summary>Device and analytics ids sent with the login.</summary>
public sealed class Ids
{
    public string? adjust_id = "1";
    public string? device_id = "vexa" + DateTime.Now.ToString(CultureInfo.InvariantCulture);
    public string? idfa_id = "vexa" + DateTime.Now.ToString(CultureInfo.InvariantCulture);
    public string? umeng_id = "1";
}
