namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_timer_out"/>.</summary>
public sealed class S2C_timer_out_data
{
    public string? id;
    public int timeout;
    public TimerCallBackData? data;
}
