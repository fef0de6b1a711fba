using Engine;
using Engine.Core;
using Engine.Platform;

namespace OrbitCore;

/// <summary>Before the first frame: vertical sync off and a target frame rate of 60.</summary>
public sealed class OnDemandRendering : Component
{
    public const int FrameRate = 60;

    protected override void Start()
    {
        EngineHost.Current.Application.VSyncCount = 0;
        Application.TargetFrameRate = FrameRate;
    }
}
