using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Award counts of a game.</summary>
public sealed class S2C_game_award_times : S2CJsonProto
{
    public S2C_game_award_times_data? data;

    public S2C_game_award_times() => type = nameof(S2C_game_award_times);
}
