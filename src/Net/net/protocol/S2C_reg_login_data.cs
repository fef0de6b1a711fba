using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Body of the login reply: the account and its settings.</summary>
public sealed class S2C_reg_login_data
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
