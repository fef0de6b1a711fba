namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_game_award_times"/>.</summary>
public sealed class S2C_game_award_times_data
{
    public string? game;
    public int credit;
    public int times;
}
