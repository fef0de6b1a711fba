namespace ProjectApp.Protocol;

/// <summary>Body of the login reply: the account and its settings.</summary>
public sealed class S2C_reg_login_data
{
    public long uid;
    public AcctGame? acct;
    public Info? info;
}
