namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_timer_del"/>.</summary>
public sealed class S2C_timer_del_data
{
    public int timer_cnt;
}
