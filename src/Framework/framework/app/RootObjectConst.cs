/*
 * Keeps the fixed names of the scene's root objects and, for many of them, a reference shared
 * between the code that creates the object and the code that needs it later. The static properties
 * pass through to one holder in the current run's slot, so references do not carry over from one
 * run to the next, and touching one with no engine host running throws. Nothing here creates or
 * destroys a scene object: PlatformOSBootstrap.Init stores its own root, while SingletonMono.Place
 * reports new groups through RecordGroup.
 */
using Engine.Core;

namespace OrbitCore;

/// <summary>Names and references of the long-lived root objects.</summary>
public sealed class RootObjectConst
{
    private RootObjectConst() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static RootObjectConst Run => RunSlot<RootObjectConst>.GetOrMake(static () => new RootObjectConst());

    public const string FrameRootName = "[OrbitFrame]";
    public const string FrameRootFullName = "[OrbitFrame]_v1.0.2_2021/7/29";
    public const string LauncherRootName = "[Launcher]";
    public const string EventSystemRootName = "[EngineEventSystem]";
    public const string ApplicationRootName = "[Application]";
    public const string PlatformOSRootName = "[PlatformOS]";
    public const string ChannelRootName = "[Channel]";
    public const string EngineSingletonRootName = "[EngineSingleton]";
    public const string SingletonName = "[Singleton]";
    /// <summary>
    /// This and the next two names must stay compile-time constants, because RecordGroup uses them
    /// as case labels. A SingletonMono lands in one of these groups when its RootGroupName returns
    /// exactly this text.
    /// </summary>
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

    public static SceneObject? FrameRoot { get => Run.frameRoot; set => Run.frameRoot = value; }
    public static SceneObject? LauncherRoot { get => Run.launcherRoot; set => Run.launcherRoot = value; }
    public static SceneObject? EventSystemRoot { get => Run.eventSystemRoot; set => Run.eventSystemRoot = value; }
    public static SceneObject? ApplicationRoot { get => Run.applicationRoot; set => Run.applicationRoot = value; }
    /// <summary>
    /// Destroying the object does not reset the stored reference, so readers test IsDestroyed as
    /// well as null, as PlatformOSBootstrap.Init does before it replaces the object.
    /// </summary>
    public static SceneObject? PlatformOSRoot { get => Run.platformOSRoot; set => Run.platformOSRoot = value; }
    public static SceneObject? ChannelRoot { get => Run.channelRoot; set => Run.channelRoot = value; }
    /// <summary>
    /// While this is null or destroyed, SingletonMono.Place returns early: the new component's
    /// object joins no group and RecordGroup is not reached.
    /// </summary>
    public static SceneObject? EngineSingletonRoot { get => Run.engineSingletonRoot; set => Run.engineSingletonRoot = value; }
    public static SceneObject? MonoManagerGroup { get => Run.monoManagerGroup; set => Run.monoManagerGroup = value; }
    public static SceneObject? DispatcherGroup { get => Run.dispatcherGroup; set => Run.dispatcherGroup = value; }
    public static SceneObject? LoaderGroup { get => Run.loaderGroup; set => Run.loaderGroup = value; }
    public static SceneObject? CameraRoot { get => Run.cameraRoot; set => Run.cameraRoot = value; }
    public static SceneObject? UIRoot { get => Run.uIRoot; set => Run.uIRoot = value; }
    public static SceneObject? UICacheRoot { get => Run.uICacheRoot; set => Run.uICacheRoot = value; }
    public static SceneObject? WorldSpaceRoot { get => Run.worldSpaceRoot; set => Run.worldSpaceRoot = value; }
    public static SceneObject? GamePlayRoot { get => Run.gamePlayRoot; set => Run.gamePlayRoot = value; }

    /// <summary>Records a group object created under "[EngineSingleton]" when it is one of the three named groups.</summary>
    internal static void RecordGroup(SceneObject group)
    {
        // The match is exact and case-sensitive: "[Loader]" sets LoaderGroup, while a name outside
        // the three falls through unrecorded. Place calls this just after making a group, not when
        // it finds an existing one.
        switch (group.Name)
        {
            case MonoManagerGroupName: MonoManagerGroup = group; break;
            case DispatcherGroupName: DispatcherGroup = group; break;
            case LoaderGroupName: LoaderGroup = group; break;
        }
    }

    /// <summary>
    /// Instance fields rather than static ones, so a new holder starts with each reference null.
    /// </summary>
    private SceneObject? frameRoot;
    private SceneObject? launcherRoot;
    private SceneObject? eventSystemRoot;
    private SceneObject? applicationRoot;
    private SceneObject? platformOSRoot;
    private SceneObject? channelRoot;
    private SceneObject? engineSingletonRoot;
    private SceneObject? monoManagerGroup;
    private SceneObject? dispatcherGroup;
    private SceneObject? loaderGroup;
    private SceneObject? cameraRoot;
    private SceneObject? uIRoot;
    private SceneObject? uICacheRoot;
    private SceneObject? worldSpaceRoot;
    private SceneObject? gamePlayRoot;
}
