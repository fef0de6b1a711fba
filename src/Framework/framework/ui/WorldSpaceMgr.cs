/*
 * Keeps one scene object as the common parent for world-space objects and publishes it through
 * RootObjectConst. Init must run before In, which otherwise logs an error and leaves the object's
 * parent unchanged. OnDestroy destroys the root and withdraws the published reference.
 */
using Engine.Core;

namespace OrbitCore;

/// <summary>Owns "[WorldSpace]", the parent of scene objects shown in world space, and the world mask switch.</summary>
public sealed class WorldSpaceMgr : BaseMonoMgr<WorldSpaceMgr>
{
    private SceneObject? worldSpaceRoot;

    /// <summary>The object <see cref="SetWorldMaskActive"/> switches; the game assigns it when it has one.</summary>
    public SceneObject? worldMask;

    public SceneObject? WorldSpaceRoot => worldSpaceRoot;

    public override void Init()
    {
        base.Init();
        // A repeated Init keeps the live root and its children; a destroyed one is replaced.
        if (worldSpaceRoot is { IsDestroyed: false }) return;
        worldSpaceRoot = new SceneObject(RootObjectConst.WorldSpaceRootName);
        if (RootObjectConst.FrameRoot is { IsDestroyed: false } frame) worldSpaceRoot.SetParent(frame, false);
        RootObjectConst.WorldSpaceRoot = worldSpaceRoot;
    }

    public void In(SceneObject obj)
    {
        if (worldSpaceRoot is { IsDestroyed: false }) obj.SetParent(worldSpaceRoot, false);
        else LogUtil.LogError($"[WorldSpaceMgr]{obj.Name} cannot go into \"{RootObjectConst.WorldSpaceRootName}\" before Init.");
    }

    public void SetWorldMaskActive(bool active)
    {
        if (worldMask is { IsDestroyed: false } && worldMask.ActiveSelf != active) worldMask.SetActive(active);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (worldSpaceRoot is { IsDestroyed: false }) SceneObject.Destroy(worldSpaceRoot);
        // Compared before the field is cleared, so a root published by someone else stays in
        // place.
        if (ReferenceEquals(RootObjectConst.WorldSpaceRoot, worldSpaceRoot)) RootObjectConst.WorldSpaceRoot = null;
        worldSpaceRoot = null;
    }
}
