namespace ProjectApp.Protocol;

/// <summary>The account's statistics in the login reply.</summary>
public sealed class Statis
{
    public int online_day;
    public long online_time;
    public int online_count;
    public int invite_count;
    public long attribute_count;
}
