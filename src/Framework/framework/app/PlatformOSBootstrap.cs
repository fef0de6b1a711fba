using Engine.Core;

namespace OrbitCore;

/// <summary>Creates "[PlatformOS]" and installs the platform implementation.</summary>
public static class PlatformOSBootstrap
{
    public static PlatformOS? Current { get; private set; }
    public static OSType OSType { get; private set; }

    public static void Init(PlatformOS? implementation)
    {
        Current = null;
        // A restart keeps the framework root, so the previous object goes first.
        if (RootObjectConst.PlatformOSRoot is { IsDestroyed: false } previous) SceneObject.DestroyImmediate(previous);
        var root = new SceneObject(RootObjectConst.PlatformOSRootName, RootObjectConst.FrameRoot);
        RootObjectConst.PlatformOSRoot = root;
        root.AddComponent<PlatformOSCallBackApi>();
        Current = implementation ?? new AndroidPlatformOS();
        OSType = Current.OSType;
    }
}
