using Engine.Core;
using Skeleton;
using UiKit;

namespace OrbitCore;

/// <summary>Item URLs, transition hooks and engine objects and skeletal animations hosted in UI placeholders.</summary>
public static class UIHelper
{
    public static string? GetItemURL(string packageName, string itemName) => UiPackage.GetItemUrl(packageName, itemName);

    public static void SetTransitionHook(UiTransition transition, string label, Action callback) => transition.SetHook(label, callback);

    /// <summary>Hosts the object in the placeholder and scales it by 100 times its x scale on all three axes.</summary>
    public static UiObjectWrapper WrapSceneObject(UiGraph holder, SceneObject obj)
    {
        var wrapper = new UiObjectWrapper(obj, false);
        holder.SetNativeObject(wrapper);
        obj.LocalScale = VectorConst.Hundred * obj.LocalScale.X;
        return wrapper;
    }

    public static UiObjectWrapper WrapSkeletonLoop(UiGraph holder, SkeletonAnimation animation, string animationName)
    {
        var wrapper = WrapSceneObject(holder, animation.SceneObject);
        SkeletonAnimHelper.PlayAnimationLoop(animation, animationName);
        return wrapper;
    }

    public static UiObjectWrapper WrapSkeletonOnce(UiGraph holder, SkeletonAnimation animation, string animationName)
    {
        var wrapper = WrapSceneObject(holder, animation.SceneObject);
        SkeletonAnimHelper.PlayAnimation(animation, animationName);
        return wrapper;
    }
}
