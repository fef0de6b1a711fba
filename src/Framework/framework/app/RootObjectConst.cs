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

    public static SceneObject? FrameRoot;
    public static SceneObject? LauncherRoot;
    public static SceneObject? EventSystemRoot;
    public static SceneObject? ApplicationRoot;
    public static SceneObject? PlatformOSRoot;
    public static SceneObject? ChannelRoot;
    public static SceneObject? EngineSingletonRoot;
    public static SceneObject? MonoManagerGroup;
    public static SceneObject? DispatcherGroup;
    public static SceneObject? LoaderGroup;
    public static SceneObject? CameraRoot;
    public static SceneObject? UIRoot;
    public static SceneObject? UICacheRoot;
    public static SceneObject? WorldSpaceRoot;
    public static SceneObject? GamePlayRoot;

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
}
