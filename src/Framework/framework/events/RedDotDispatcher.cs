namespace OrbitCore;

/// <summary>Red-dot messages by id.</summary>
public sealed class RedDotDispatcher : Dispatcher<RedDotDispatcher, uint, object?>
{
}
