namespace ProjectApp;

/// <summary>The copy of a login reply kept in "CacheLoginMsg.bytes"; read back as an <c>S2C_reg_login</c>.</summary>
public sealed class Cache_S2C_reg_login
{
    public string? rawJson;
    public string? type;
    public string? err;
    public Cache_S2C_reg_login_data? data;
}
