using Engine.Core;

namespace Engine.Audio;

/// <summary>The listener of the scene. Its static settings act on every source of the current host.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Global volume 0..1, multiplied into every source.</summary>
    public static float Volume
    {
        get => EngineHost.Current.AudioMixer.Volume;
        set => EngineHost.Current.AudioMixer.Volume = value;
    }

    /// <summary>Pauses every playing source; they resume where they were when it is cleared.</summary>
    public static bool Pause
    {
        get => EngineHost.Current.AudioMixer.Paused;
        set => EngineHost.Current.AudioMixer.Paused = value;
    }
}
