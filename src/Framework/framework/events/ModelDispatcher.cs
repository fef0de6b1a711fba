namespace OrbitCore;

/// <summary>Carries ModelMsg ids: model value changes.</summary>
public sealed class ModelDispatcher : Dispatcher<ModelDispatcher, uint, object?>
{
}
