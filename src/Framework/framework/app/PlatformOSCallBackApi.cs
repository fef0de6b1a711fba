using Engine.Core;

namespace OrbitCore;

/// <summary>Receives the platform's callbacks on "[PlatformOS]".</summary>
public sealed class PlatformOSCallBackApi : Component
{
}
