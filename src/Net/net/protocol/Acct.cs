/*
 * Holds a receiving account's details as nullable text, without validating them.
 */
namespace ProjectApp.Protocol;

/// <summary>A receiving account.</summary>
public sealed class Acct
{
    public string? name;
    public string? account;
    public string? pay_method;
    public string? email;
}
