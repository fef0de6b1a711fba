namespace OrbitCore;

/// <summary>Music and sound effects.</summary>
public sealed class AudioMgr : BaseMonoMgr<AudioMgr>
{
}
