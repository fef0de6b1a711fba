namespace OrbitCore;

/// <summary>Carries AppMsg ids: application lifecycle, loading screens, network link, UI manager events.</summary>
public sealed class AppDispatcher : Dispatcher<AppDispatcher, uint, object?>
{
}
