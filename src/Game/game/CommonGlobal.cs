using OrbitCore;

namespace ProjectApp;

/// <summary>Read access to the account state that the login delivered.</summary>
public sealed class CommonGlobal : Singleton<CommonGlobal>
{
    /// <summary>The account's exchange switch; off while no login data exists.</summary>
    public bool IsOpenExchange() => false;
}
