namespace OrbitCore;

/// <summary>Signed-id messages held by the module bases.</summary>
public sealed class IntKeyDispatcher : Dispatcher<IntKeyDispatcher, int, object?>
{
}
