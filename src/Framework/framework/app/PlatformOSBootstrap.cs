using Engine.Core;

namespace OrbitCore;

/// <summary>Creates "[PlatformOS]" and installs the platform implementation.</summary>
public static class PlatformOSBootstrap
{
    public static PlatformOS? Current { get => RunValues.Instance.Current; private set => RunValues.Instance.Current = value; }
    public static OSType OSType { get => RunValues.Instance.OSType; private set => RunValues.Instance.OSType = value; }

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

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public PlatformOS? Current;
        public OSType OSType;
    }
}
