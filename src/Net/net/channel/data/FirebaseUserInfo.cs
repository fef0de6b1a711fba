namespace OrbitCore.Data;

/// <summary>Result of a social login, as the platform reports it through the login-bind callback.</summary>
public sealed class FirebaseUserInfo
{
    public bool isSuccess;
    public string? type;
    public string? id;
    public string? nick;
    public string? sex;
    public string? mobile;
    public string? email;
    public string? firebase_token;
}
