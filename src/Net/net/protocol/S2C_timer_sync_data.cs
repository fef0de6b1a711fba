/*
 * Groups two integers with a list of TimerData that may be null.
 */
namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_timer_sync"/>.</summary>
public sealed class S2C_timer_sync_data
{
    public int min_timeout;
    public int max_count;
    public List<TimerData>? timers;
}
