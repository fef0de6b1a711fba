using Engine.Core;

namespace OrbitCore;

/// <summary>Holds the run's platform bridge.</summary>
public static class Channel
{
    public static BaseChannel? Current { get => RunValues.Instance.Current; private set => RunValues.Instance.Current = value; }
    public static bool IsRelease { get => RunValues.Instance.IsRelease; private set => RunValues.Instance.IsRelease = value; }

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

    // The run's bridge, kept by the run scope.
    private sealed class RunValues : Singleton<RunValues>
    {
        public BaseChannel? Current;
        public bool IsRelease;
    }
}
