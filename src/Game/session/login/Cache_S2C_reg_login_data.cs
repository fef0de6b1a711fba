using System.Text.Json.Nodes;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>Body of <see cref="Cache_S2C_reg_login"/>: the login reply without <c>acct</c> and <c>statis</c>.</summary>
public sealed class Cache_S2C_reg_login_data
{
    public long uid;
    public string? token;
    public AcctGame? acct;
    public Info? info;
    public JsonNode? pref;
    public Statis? statis;
    public JsonNode? pg_setting;
    public JsonNode? pg_settingex;
    public JsonNode? ltv_24h;
    public Update? upgrade;
}
