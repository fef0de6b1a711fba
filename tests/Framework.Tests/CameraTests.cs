/*
 * Checks the camera rig, the scene-input switch and the event-system holder against a real engine
 * host that is created without running the launch. CameraMgr, AppDispatcher and RootObjectConst
 * are reached through static members, so what one test leaves in them could be seen by the next;
 * the camera tests therefore dispose the manager in a finally block. A rig test sets up the roots,
 * calls Init, reads the built objects back through the manager and RootObjectConst, and then
 * disposes. The holder test works without the manager and drives EngineEventSystem by adding it to
 * scene objects.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using OrbitCore;

namespace Framework.Tests;

public sealed class CameraTests
{
    [Fact]
    public void Layers_are_looked_up_by_name_in_the_engine_table()
    {
        Assert.Equal((-1, 0, 5), (LayerConst.EverythingLayer, LayerConst.DefaultLayer, LayerConst.UILayer));
        // A mask has the bit of the layer number set: Default is layer 0, so 1 << 0 = 1, and UI is
        // layer 5, so 1 << 5 = 32. An unknown name gives 0, a mask that selects no layer.
        Assert.Equal((1, 32, 0), (LayerConst.GetMask("Default"), LayerConst.GetMask("UI"), LayerConst.GetMask("Nope")));
    }

    [Fact]
    public void The_rig_puts_the_main_and_ui_cameras_under_their_roots_in_the_camera_root_of_the_frame()
    {
        using var h = new FrameworkHost(launch: false);
        var frame = new SceneObject(RootObjectConst.FrameRootName);
        // The frame root has to be in place before Init, because the camera root built there is
        // expected to have it as its parent.
        RootObjectConst.FrameRoot = frame;
        var mgr = CameraMgr.Instance;
        try
        {
            mgr.Init();
            var root = RootObjectConst.CameraRoot!;
            Assert.Equal(("[Camera]", frame), (root.Name, root.Parent));
            Assert.Equal(new[] { "MainCameraRoot", "UKITCameraRoot" }, root.Children.Select(c => c.Name));

            var main = mgr.mainCamera!;
            Assert.Same(mgr.mainCameraObject, main.SceneObject);
            Assert.Equal(("MainCamera", "MainCamera", 0), (main.SceneObject.Name, main.SceneObject.Tag, main.SceneObject.Layer));
            Assert.Same(mgr.mainCameraRoot, main.SceneObject.Parent);
            Assert.Equal(CameraRootConst.MainRootPosition, mgr.mainCameraRoot!.LocalPosition);
            Assert.Equal((1 << 0, CameraClearFlags.SolidColor, Color.Black), (main.CullingMask, main.ClearFlags, main.BackgroundColor));
            Assert.Equal((-30f, 30f, 0f), (main.NearClipPlane, main.FarClipPlane, main.Depth));
            Assert.Equal(new Rect(0, 0, 1, 1), main.ViewportRect);
            var adaptive = main.SceneObject.GetComponent<CameraAdaptiveMB>()!;
            Assert.Equal((true, ScreenConst.OrthographicSize), (adaptive.IsOrthographic, adaptive.Size));
            Assert.True(main.Orthographic);
            Assert.Same(main, Camera.Main);

            var ui = mgr.uiCamera!;
            Assert.Equal(10f, ui.Depth);
            Assert.Same(mgr.uiCameraRoot, ui.SceneObject.Parent);
            Assert.Equal(new Vector3(10000, 10000, 0), mgr.uiCameraRoot!.LocalPosition);
            Assert.Equal(1 << LayerConst.UILayer, ui.CullingMask);

            // The second argument is taken as a finished mask, not as a layer number: 6 is binary
            // 110, so it selects layers 1 and 2. The camera also gets the -30 to 30 clip range of
            // the main camera, but clears depth instead of a solid colour.
            var plain = mgr.CreateCamera(new SceneObject("Extra"), 6);
            Assert.Equal((CameraClearFlags.Depth, 6, -30f, 30f), (plain.ClearFlags, plain.CullingMask, plain.NearClipPlane, plain.FarClipPlane));
        }
        finally
        {
            // Runs even when an assertion fails, so that neither the rig nor the frame root stays
            // behind in static state.
            mgr.Dispose();
            RootObjectConst.FrameRoot = null;
        }
    }

    [Fact]
    public void After_dispose_and_a_new_init_the_rig_is_built_afresh()
    {
        using var h = new FrameworkHost(launch: false);
        var first = CameraMgr.Instance;
        first.Init();
        var oldRoot = RootObjectConst.CameraRoot!;
        var oldUi = first.uiCamera!;
        first.Dispose();
        // One frame is stepped before the destroyed flags are read, so the check does not depend
        // on destruction finishing inside Dispose.
        h.Frames(1);
        Assert.True(oldRoot.IsDestroyed);
        Assert.True(oldUi.IsDestroyed);
        Assert.Null(RootObjectConst.CameraRoot);

        var second = CameraMgr.Instance;
        try
        {
            // Dispose gives up the shared instance, so Instance must be read again afterwards; a
            // kept reference such as first still points to the disposed manager.
            Assert.NotSame(first, second);
            second.Init();
            Assert.NotSame(oldRoot, RootObjectConst.CameraRoot);
            Assert.False(second.mainCamera!.IsDestroyed);
            Assert.NotSame(oldUi, second.uiCamera);
            Assert.False(second.uiCamera!.IsDestroyed);
        }
        finally
        {
            second.Dispose();
        }
    }

    [Fact]
    public void Every_scene_input_switch_is_announced_even_when_the_flag_stays()
    {
        using var h = new FrameworkHost(launch: false);
        var mgr = CameraMgr.Instance;
        var heard = new List<object?>();
        Action<object?> listener = heard.Add;
        AppDispatcher.Instance.AddListener(AppMsg.SceneInputChanged, listener);
        try
        {
            Assert.False(mgr.isSceneInputEnabled);
            mgr.SetSceneInputEnabled(true);
            mgr.SetSceneInputEnabled(true);
            mgr.SetSceneInputEnabled(false);
            // Three calls give three announcements: the second true repeats the flag's value and
            // is still sent, so listeners must cope with hearing the same value twice.
            Assert.Equal(new object?[] { true, true, false }, heard);
            Assert.False(mgr.isSceneInputEnabled);
        }
        finally
        {
            AppDispatcher.Instance.RemoveListener(AppMsg.SceneInputChanged, listener);
            mgr.Dispose();
        }
    }

    [Fact]
    public void The_event_system_holder_copies_its_preset_or_stands_in_for_a_missing_one()
    {
        using var h = new FrameworkHost(launch: false);
        var presetFile = Path.Combine(h.Folder, "resources", EngineEventSystem.PresetPath + ".template.json");
        var holderA = new SceneObject(RootObjectConst.EventSystemRootName).AddComponent<EngineEventSystem>();
        Assert.Same(holderA, EngineEventSystem.Instance);
        Assert.Same(holderA.eventObj, holderA.eventSystem!.SceneObject);
        Assert.Same(holderA.SceneObject, holderA.eventObj!.Parent);
        // No preset file exists yet, so the holder logs an error and still ends up with a working
        // event system on a child object.
        Assert.Contains(h.Errors, e => e.StartsWith("[EngineEventSystem]Preset"));
        SceneObject.DestroyImmediate(holderA.SceneObject);
        // Instance is empty straight after DestroyImmediate, with no frame in between, which lets
        // the second holder take over.
        Assert.Null(EngineEventSystem.Instance);

        Directory.CreateDirectory(Path.GetDirectoryName(presetFile)!);
        File.WriteAllText(presetFile, """{ "name": "EngineEventSystem", "components": [ { "type": "Engine.Events.EventSystem" } ] }""");
        var holderB = new SceneObject(RootObjectConst.EventSystemRootName).AddComponent<EngineEventSystem>();
        Assert.Same(holderB.eventObj, holderB.eventSystem!.SceneObject);
        Assert.Single(holderB.eventObj!.Components.OfType<Engine.Events.EventSystem>());
        // The error count is still one, left by the first holder; a second entry would mean that
        // the preset just written was not found.
        Assert.Single(h.Errors, e => e.StartsWith("[EngineEventSystem]Preset"));
    }
}
