namespace ProjectApp.Protocol;

/// <summary>The account information of the login reply; the info push changes it in place.</summary>
public sealed class Info
{
    public string? invite_code;
    public string? reg_country;
    public bool is_open_exchange;
}
