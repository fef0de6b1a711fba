namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_user_status"/>.</summary>
public sealed class C2S_user_status_data
{
    public List<UserStatus>? status = new List<UserStatus>();
}
