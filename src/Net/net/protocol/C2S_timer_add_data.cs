namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_timer_add"/>.</summary>
public sealed class C2S_timer_add_data
{
    public string? id;
    public int timeout;
    public TimerCallBackData? data = new TimerCallBackData();
}
