using Engine.Cameras;
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>
/// Builds the camera rig under "[Camera]": the main camera for the game world ("MainCameraRoot"/"MainCamera") and
/// the UI camera ("UKITCameraRoot"/"Stage Camera"); and switches scene input, announcing each change.
/// </summary>
public sealed class CameraMgr : BaseMgr<CameraMgr>
{
    public const string CameraRootName = RootObjectConst.CameraRootName;
    public const string MainCameraName = "MainCamera";
    public const string MainCameraRootName = MainCameraName + "Root";
    public const string UICameraRootName = "UKITCameraRoot";
    public const string StageCameraName = "Stage Camera";
    public const float UICameraDepth = 10f;

    public SceneObject? mainCameraRoot;
    public SceneObject? mainCameraObject;
    public Camera? mainCamera;
    public SceneObject? uiCameraRoot;
    public SceneObject? uiCameraObject;
    public Camera? uiCamera;
    public bool isSceneInputEnabled;
    public BaseRaycaster? physics2DRaycaster;
    public BaseRaycaster? physicsRaycaster;

    public override void Init()
    {
        base.Init();
        CreateCameraRoot();
        CreateMainCamera();
        CreateUICamera();
    }

    public void CreateCameraRoot()
    {
        var root = new SceneObject(CameraRootName);
        RootObjectConst.CameraRoot = root;
        SetParent(root, RootObjectConst.FrameRoot);
    }

    public void CreateMainCamera()
    {
        if (mainCamera is { IsDestroyed: false }) return;
        mainCameraObject = new SceneObject(MainCameraName)
        {
            Tag = Camera.MainCameraTag,
            Layer = LayerConst.DefaultLayer,
        };
        mainCameraObject.LocalPosition = System.Numerics.Vector3.Zero;
        mainCamera = CreateCamera(mainCameraObject, LayerConst.GetMask(LayerConst.DefaultName));
        mainCamera.ClearFlags = CameraClearFlags.SolidColor;
        var root = new SceneObject(MainCameraRootName) { LocalPosition = CameraRootConst.MainRootPosition };
        SetParent(root, RootObjectConst.CameraRoot);
        SetParent(mainCameraObject, root);
        mainCameraRoot = root;
        mainCameraObject.AddComponent<CameraAdaptiveMB>().DoAdaptive(true, ScreenConst.OrthographicSize);
    }

    public void CreateUICamera()
    {
        if (uiCamera is { IsDestroyed: false }) return;
        uiCamera = EnsureStageCamera();
        uiCamera.Depth = UICameraDepth;
        uiCameraObject = uiCamera.SceneObject;
        var root = new SceneObject(UICameraRootName) { LocalPosition = CameraRootConst.UIRootPosition };
        SetParent(root, RootObjectConst.CameraRoot);
        SetParent(uiCameraObject, root);
        uiCameraRoot = root;
    }

    /// <summary>
    /// Adds a camera with the framework's settings: depth-only clear over black, the given culling mask, clip
    /// planes -30 to 30 (so an orthographic view sees both sides of its plane), the whole window, depth 0.
    /// </summary>
    public Camera CreateCamera(SceneObject obj, int cullingMask)
    {
        var camera = obj.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.BackgroundColor = Color.Black;
        camera.CullingMask = cullingMask;
        camera.NearClipPlane = -30f;
        camera.FarClipPlane = 30f;
        camera.ViewportRect = new Rect(0f, 0f, 1f, 1f);
        camera.Depth = 0f;
        return camera;
    }

    /// <summary>Records the flag, switches the scene raycasters, and always sends <see cref="AppMsg.SceneInputChanged"/>.</summary>
    public void SetSceneInputEnabled(bool enabled)
    {
        isSceneInputEnabled = enabled;
        if (physics2DRaycaster is { IsDestroyed: false }) physics2DRaycaster.Enabled = enabled;
        if (physicsRaycaster is { IsDestroyed: false }) physicsRaycaster.Enabled = enabled;
        AppDispatcher.Instance.Dispatch(AppMsg.SceneInputChanged, enabled);
    }

    public override void Dispose()
    {
        base.Dispose();
        ObjectUtil.Destroy(RootObjectConst.CameraRoot);
        RootObjectConst.CameraRoot = null;
        mainCamera = uiCamera = null;
        mainCameraObject = mainCameraRoot = uiCameraObject = uiCameraRoot = null;
    }

    // The UI toolkit draws its stage without a camera of its own; this is the camera that stands for it.
    private static Camera EnsureStageCamera()
    {
        foreach (var camera in SceneObject.FindComponentsOfType<Camera>())
            if (!camera.IsDestroyed && camera.SceneObject.Name == StageCameraName) return camera;
        var obj = new SceneObject(StageCameraName) { Layer = LayerConst.UILayer };
        var stage = obj.AddComponent<Camera>();
        stage.Orthographic = true;
        stage.ClearFlags = CameraClearFlags.Depth;
        stage.CullingMask = LayerConst.GetMask(LayerConst.UIName);
        return stage;
    }

    private static void SetParent(SceneObject obj, SceneObject? parent)
    {
        if (parent is { IsDestroyed: false }) obj.SetParent(parent, false);
    }
}
