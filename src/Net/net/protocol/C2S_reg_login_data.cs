using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_reg_login"/>; the login flow fills it.</summary>
public sealed class C2S_reg_login_data
{
    public long uid;
    public string? token;
    /// <summary>An <see cref="Ids"/> record.</summary>
    public object? ids = new Ids();
    public string? pgname = ChannelSettings.AppId;
    public int pgtype;
    public int pgvercode = 1;
    public string? pgverstring = "1.0.0";
    public string? pg_settingex_version = "0";
    public int is_reconnect;
    public string? pg_setting_version = "0";
    public Device? device = new();
}
