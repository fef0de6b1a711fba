using Engine.Core;

namespace OrbitCore;

/// <summary>Creates "[PlatformOS]" and installs the platform implementation.</summary>
public sealed class PlatformOSBootstrap
{
    private PlatformOSBootstrap() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static PlatformOSBootstrap Run => RunSlot<PlatformOSBootstrap>.GetOrMake(static () => new PlatformOSBootstrap());

    public static PlatformOS? Current { get => Run.current; private set => Run.current = value; }
    public static OSType OSType { get => Run.oSType; private set => Run.oSType = value; }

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

    private PlatformOS? current;
    private OSType oSType;
}
