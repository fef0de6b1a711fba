namespace ProjectApp;

/// <summary>The logged-in user id as decimal text; replaced on every processed login.</summary>
public sealed class LoginUserInfo
{
    public LoginUserInfo(string uid) => this.uid = uid;

    public readonly string uid;
}
