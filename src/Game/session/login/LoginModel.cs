using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>State of the login: the last processed login reply, the session start time and the online-day counters.</summary>
public sealed class LoginModel : BaseModel
{
    /// <summary>The body of the last processed login reply; null before the first one.</summary>
    public S2C_reg_login_data? loginData;
    /// <summary>Local time in ms when the last reply was processed, as its low 32 bits.</summary>
    public int sessionStartTime;
    public int onlineDay;
    public int onlineCount;
    /// <summary>True when the account's online day and online count are both 1.</summary>
    public bool isNewUser;

    protected override void OnInit() { }

    protected override void OnDispose() { }
}
