namespace OrbitCore;

/// <summary>Keyed by preference event names such as "Preferences_gameStartCount".</summary>
public sealed class PreferencesDispatcher : Dispatcher<PreferencesDispatcher, string, object?>
{
}
