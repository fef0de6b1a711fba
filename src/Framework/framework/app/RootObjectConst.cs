using Engine.Core;

namespace OrbitCore;

/// <summary>Names and references of the long-lived root objects.</summary>
public static class RootObjectConst
{
    public const string FrameRootName = "[OrbitFrame]";
    public const string FrameRootFullName = "[OrbitFrame]_v1.0.2_2021/7/29";
    public const string LauncherRootName = "[Launcher]";
    public const string EventSystemRootName = "[EngineEventSystem]";
    public const string ApplicationRootName = "[Application]";
    public const string PlatformOSRootName = "[PlatformOS]";
    public const string ChannelRootName = "[Channel]";
    public const string EngineSingletonRootName = "[EngineSingleton]";
    public const string SingletonName = "[Singleton]";
    public const string MonoManagerGroupName = "[MonoManager]";
    public const string DispatcherGroupName = "[Dispatcher]";
    public const string LoaderGroupName = "[Loader]";
    public const string CameraRootName = "[Camera]";
    public const string UIRootName = "[UI]";
    public const string UICacheRootName = "[UICache]";
    public const string WorldSpaceRootName = "[WorldSpace]";
    public const string GamePlayRootName = "[GamePlay]";
    public const string TweenRootName = "[Tween]";
    public const string DelayInvokeRootName = "[DelayInvoke]";
    public const string CloneSuffix = "(Clone)";

    public static ref SceneObject? FrameRoot => ref Roots.Instance.FrameRoot;
    public static ref SceneObject? LauncherRoot => ref Roots.Instance.LauncherRoot;
    public static ref SceneObject? EventSystemRoot => ref Roots.Instance.EventSystemRoot;
    public static ref SceneObject? ApplicationRoot => ref Roots.Instance.ApplicationRoot;
    public static ref SceneObject? PlatformOSRoot => ref Roots.Instance.PlatformOSRoot;
    public static ref SceneObject? ChannelRoot => ref Roots.Instance.ChannelRoot;
    public static ref SceneObject? EngineSingletonRoot => ref Roots.Instance.EngineSingletonRoot;
    public static ref SceneObject? MonoManagerGroup => ref Roots.Instance.MonoManagerGroup;
    public static ref SceneObject? DispatcherGroup => ref Roots.Instance.DispatcherGroup;
    public static ref SceneObject? LoaderGroup => ref Roots.Instance.LoaderGroup;
    public static ref SceneObject? CameraRoot => ref Roots.Instance.CameraRoot;
    public static ref SceneObject? UIRoot => ref Roots.Instance.UIRoot;
    public static ref SceneObject? UICacheRoot => ref Roots.Instance.UICacheRoot;
    public static ref SceneObject? WorldSpaceRoot => ref Roots.Instance.WorldSpaceRoot;
    public static ref SceneObject? GamePlayRoot => ref Roots.Instance.GamePlayRoot;

    /// <summary>Records a group object created under "[EngineSingleton]" when it is one of the three named groups.</summary>
    internal static void RecordGroup(SceneObject group)
    {
        switch (group.Name)
        {
            case MonoManagerGroupName: MonoManagerGroup = group; break;
            case DispatcherGroupName: DispatcherGroup = group; break;
            case LoaderGroupName: LoaderGroup = group; break;
        }
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class Roots : Singleton<Roots>
    {
        public SceneObject? FrameRoot;
        public SceneObject? LauncherRoot;
        public SceneObject? EventSystemRoot;
        public SceneObject? ApplicationRoot;
        public SceneObject? PlatformOSRoot;
        public SceneObject? ChannelRoot;
        public SceneObject? EngineSingletonRoot;
        public SceneObject? MonoManagerGroup;
        public SceneObject? DispatcherGroup;
        public SceneObject? LoaderGroup;
        public SceneObject? CameraRoot;
        public SceneObject? UIRoot;
        public SceneObject? UICacheRoot;
        public SceneObject? WorldSpaceRoot;
        public SceneObject? GamePlayRoot;
    }
}
