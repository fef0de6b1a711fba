namespace OrbitCore;

/// <summary>Carries GameMsg ids of the board.</summary>
public sealed class GameDispatcher : Dispatcher<GameDispatcher, uint, object?>
{
}
