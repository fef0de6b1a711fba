using Engine.Audio;

namespace OrbitCore;

/// <summary>Receives an audio clip, or null.</summary>
public delegate void AudioClipLoadedHandler(AudioClip? asset);
