using Engine.Core;

namespace OrbitCore;

/// <summary>Holds the run's platform bridge.</summary>
public sealed class Channel
{
    private Channel() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static Channel Run => RunSlot<Channel>.GetOrMake(static () => new Channel());

    public static BaseChannel? Current { get => Run.current; private set => Run.current = value; }
    public static bool IsRelease { get => Run.isRelease; private set => Run.isRelease = value; }

    /// <summary>Creates "[Channel]" under the framework root and installs the bridge (an Android one when none is given).</summary>
    public static void Init(BaseChannel? bridge)
    {
        Current = null;
        // A restart keeps the framework root, so the previous object goes first.
        if (RootObjectConst.ChannelRoot is { IsDestroyed: false } previous) SceneObject.DestroyImmediate(previous);
        var root = new SceneObject(RootObjectConst.ChannelRootName, RootObjectConst.FrameRoot);
        RootObjectConst.ChannelRoot = root;
        var channel = bridge ?? new AndroidChannel();
        Current = channel;
        channel.Init(root);
        bool debug = channel.IsDebug();
        channel.ChannelType = debug ? ChannelType.LocalDebug : ChannelType.NetRelease;
        IsRelease = channel.GetBuildType() == (int)BuildType.Release;
        AppConst.IsFileLogEnabled = debug;
    }

    private BaseChannel? current;
    private bool isRelease;
}
