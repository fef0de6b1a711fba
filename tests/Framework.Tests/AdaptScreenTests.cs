/*
 * Checks the components that fit the picture to the screen: camera size and field of view,
 * background and full-screen sprites, render scale, unscaled particles, fill colours and frame
 * pacing. The two formula tests call static functions directly. The others create a FrameworkHost
 * without launching, attach the component to a SceneObject and step frames where it needs them to
 * act. Render scale and target frame rate are read back through static members, so those tests
 * compare the component with what it applied globally.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Platform;
using Engine.Renderers;
using OrbitCore;
using SpriteRenderer = Engine.Renderers.SpriteRenderer;

namespace Framework.Tests;

public sealed class AdaptScreenTests
{
    /// <summary>
    /// The size grows by the ratio of the two height-to-width figures. In the first row that is
    /// (2340 / 1080) / (1280 / 720) = 1.21875, and 6.4 × 1.21875 = 7.8. An equal or wider screen,
    /// such as 1440 × 1080, keeps the size.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> OrthographicCases => new()
    {
        // size, design w × h, screen w × h, expected size
        { 6.4f, 720, 1280, 1080, 2340, 7.8f },
        { 6.4f, 720, 1280, 1080, 1920, 6.4f },
        { 6.4f, 720, 1280, 1440, 1080, 6.4f },
        { 9.6f, 1080, 1920, 1080, 2400, 12f },
    };

    [Theory]
    [MemberData(nameof(OrthographicCases))]
    public void The_orthographic_size_grows_only_on_screens_taller_than_the_design(float size, float dw, float dh, float sw, float sh, float expected) =>
        Assert.Equal(expected, CameraAdaptiveMB.OrthographicSizeFor(size, dw, dh, sw, sh), 4);

    /// <summary>
    /// The angle itself is scaled, not its tangent: 60 × 1.21875 = 73.125 for 1080 × 2340. Screens
    /// no taller than the design stay at 60 degrees.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1080, 2340, 73.125f)]
    [InlineData(720, 1280, 1440, 1080, 60f)]
    [InlineData(720, 1280, 720, 1280, 60f)]
    public void The_field_of_view_widens_on_taller_screens(float dw, float dh, float sw, float sh, float expected) =>
        Assert.Equal(expected, CameraAdaptiveMB.FieldOfViewFor(dw, dh, sw, sh), 3);

    [Fact]
    public void DoAdaptive_sets_projection_and_size_of_its_own_camera_from_the_screen_figures()
    {
        using var h = new FrameworkHost(launch: false);
        var o = new SceneObject("Main Camera");
        var camera = o.AddComponent<Camera>();
        var adaptive = o.AddComponent<CameraAdaptiveMB>();
        // Starting from perspective makes the switch to orthographic visible.
        camera.Orthographic = false;
        adaptive.DoAdaptive(true, 9.6f);
        Assert.True(camera.Orthographic);
        // The expected value comes from the same formula, so this checks which screen figures are
        // passed in; the cases above check the arithmetic.
        Assert.Equal(CameraAdaptiveMB.OrthographicSizeFor(9.6f, ScreenConst.DesignSize.X, ScreenConst.DesignSize.Y, ScreenConst.NativeSize.X, ScreenConst.NativeSize.Y), camera.OrthographicSize);

        // Without a camera on its object the call must do nothing and log no error.
        var bare = new SceneObject("no camera").AddComponent<CameraAdaptiveMB>();
        bare.DoAdaptive(true, 9.6f);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// At 1080 × 1920 the aspect is 0.5625, so size 2 shows 2 × 2 × 0.5625 = 2.25 units of width.
    /// It is raised to about 5.689, which shows 6.4 units. Size 8 already shows 9 units and is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(2f, 6.4f / (2f * 1080 / 1920))]
    [InlineData(8f, 8f)]
    public void The_background_camera_widens_until_the_background_fits(float size, float expected)
    {
        using var h = new FrameworkHost(launch: false);
        h.Host.Screen.SetWindowSize(1080, 1920);
        var o = new SceneObject("bg camera");
        o.AddComponent<Camera>().OrthographicSize = size;
        o.AddComponent<Camera2dBGAdaptiveMB>();
        h.Frames(1);
        Assert.Equal(expected, o.GetComponent<Camera>()!.OrthographicSize, 4);
    }

    /// <summary>
    /// The sprite is 2 × 2 units. Orthographic size 5 gives a view 10 high and 5.625 wide, hence
    /// scales 5 and 2.8125. The perspective row matches a view height taken at distance 1: 2 × tan
    /// 30° / 2 = 0.57735, and that times 0.5625 for the width.
    /// </summary>
    [Theory]
    [InlineData(true, 2.8125f, 5f)]
    [InlineData(false, 0.3247595f, 0.5773503f)]
    public void A_full_screen_sprite_covers_the_main_camera_view(bool orthographic, float sx, float sy)
    {
        using var h = new FrameworkHost(launch: false);
        h.Host.Screen.SetWindowSize(1080, 1920);
        // The camera is moved off the origin and turned by 30 degrees so that following its
        // position and resetting its rotation both show in the results.
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag, Position = new Vector3(3, 4, -10), LocalEulerAngles = new Vector3(0, 0, 30) };
        var camera = cam.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5f;
        camera.FieldOfView = 60f;

        var o = new SceneObject("bg");
        // The object stays inactive until the sprite has its size and both components are present.
        // No frame is stepped afterwards, so the fitting must be finished when SetActive(true)
        // returns.
        o.SetActive(false);
        o.AddComponent<SpriteRenderer>().Size = new Vector2(2, 2);
        o.AddComponent<SpriteFullAdaptiveMB>();
        o.SetActive(true);

        Assert.Equal(2980, o.GetComponent<SpriteRenderer>()!.RenderQueue);
        Assert.Equal(Quaternion.Identity, cam.Rotation);
        Assert.Equal(new Vector3(3, 4, 1), o.LocalPosition);
        Assert.Equal(sx, o.LocalScale.X, 4);
        Assert.Equal(sy, o.LocalScale.Y, 4);
        Assert.Equal(0f, o.LocalScale.Z);
    }

    [Fact]
    public void The_resolution_buttons_step_within_their_limits_and_resize_only_on_change()
    {
        using var h = new FrameworkHost(launch: false);
        var panel = new SceneObject("resolution").AddComponent<CameraDynamicResolution>();
        Assert.True(panel.ChangeScale(decrease: true, increase: false));
        for (int i = 1; i < 10; i++) panel.ChangeScale(decrease: true, increase: false);
        // Ten presses bring the scale down to its lower limit; the narrow range allows for float
        // rounding left by repeated steps.
        Assert.InRange(panel.widthScale, 0.1f, 0.1001f);
        Assert.InRange(panel.heightScale, 0.1f, 0.1001f);
        Assert.Equal((panel.widthScale, panel.heightScale), (RenderScale.WidthScaleFactor, RenderScale.HeightScaleFactor));
        // This press may still remove a rounding remainder, so its return value is not checked.
        // Only the next one must report no change, at exactly 0.1.
        panel.ChangeScale(decrease: true, increase: false);
        Assert.False(panel.ChangeScale(decrease: true, increase: false));
        Assert.Equal(0.1f, panel.widthScale);

        // Twelve presses are more than the way back up needs, so the upper limit has to stop at
        // exactly 1.
        for (int i = 0; i < 12; i++) panel.ChangeScale(decrease: false, increase: true);
        Assert.Equal((1f, 1f), (panel.widthScale, panel.heightScale));
        Assert.Equal((1f, 1f), (RenderScale.WidthScaleFactor, RenderScale.HeightScaleFactor));
        Assert.False(panel.ChangeScale(decrease: false, increase: true));
    }

    [Fact]
    public void Pressing_both_buttons_in_one_pass_nets_to_no_change_and_no_resize()
    {
        using var h = new FrameworkHost(launch: false);
        var panel = new SceneObject("resolution").AddComponent<CameraDynamicResolution>();
        // One step down first leaves room in both directions, so neither limit swallows one of the
        // two presses.
        panel.ChangeScale(decrease: true, increase: false);
        // The factor is set to 0.5 behind the panel's back as a marker. If ChangeScale resized the
        // buffers, it would overwrite this with the panel's own scale.
        RenderScale.ResizeBuffers(0.5f, 0.5f);
        Assert.False(panel.ChangeScale(decrease: true, increase: true));
        Assert.Equal(0.5f, RenderScale.WidthScaleFactor);
    }

    [Fact]
    public void The_minus_button_on_screen_lowers_the_scale_and_the_panel_shows_the_scaled_resolution()
    {
        using var h = new FrameworkHost(launch: false);
        var panel = new SceneObject("resolution").AddComponent<CameraDynamicResolution>();
        h.Frames(3);
        // The point (5, 5) lies on the minus button. Press and release are reported in separate
        // frames so that the button sees a whole click.
        h.Host.Input.ReportPointer(new Vector2(5, 5), true);
        h.Frames(1);
        h.Host.Input.ReportPointer(new Vector2(5, 5), false);
        h.Frames(1);
        Assert.Equal(0.9f, panel.widthScale, 4);
        Assert.Equal(0.9f, RenderScale.WidthScaleFactor, 4);
        // The displayed width is rounded up, so the expected figure must be too.
        int scaledWidth = (int)MathF.Ceiling(Screen.Width * 0.9f);
        Assert.Contains($": {scaledWidth}x", panel.Text);
        Assert.Contains("Scale: 0.900x0.900", panel.Text);
        Assert.True(panel.CpuFrameTime > 0);
    }

    [Fact]
    public void Particles_keep_moving_on_real_time_while_the_time_scale_is_zero()
    {
        using var h = new FrameworkHost(launch: false);
        var o = new SceneObject("fx");
        var particles = o.AddComponent<ParticleSystem>();
        var child = new SceneObject("spark", o).AddComponent<ParticleSystem>();
        o.AddComponent<ParticaleUnscaledTime>();
        h.Frames(1);
        // With scaled time stopped, further playback can only come from real time.
        h.Host.Clock.TimeScale = 0f;
        float before = particles.PlaybackTime;
        h.StepSecondsOf(1f);
        Assert.InRange(particles.PlaybackTime - before, 0.95f, 1.05f);
        // The child has no ParticaleUnscaledTime of its own, so the parent's component must drive
        // it. Its time is read from zero, not as a difference, and the wider upper bound allows
        // for the frame before the stop.
        Assert.InRange(child.PlaybackTime, 0.95f, 1.1f);
    }

    [Fact]
    public void Fill_values_reach_the_mesh_only_when_handed_over()
    {
        using var h = new FrameworkHost(launch: false);
        var o = new SceneObject("mesh");
        var mesh = o.AddComponent<MeshRenderer>();
        var fill = o.AddComponent<MPBFillColor>();
        fill.SetProperty(Color.Red, 0.5f);
        // SetProperty only stores the values; the renderer's block stays empty until
        // ApplyPropertyBlock.
        Assert.True(mesh.PropertyBlock.IsEmpty);
        fill.ApplyPropertyBlock();
        Assert.True(mesh.PropertyBlock.TryGetColor(MPBFillColor.FillColorId, out var c) && c == Color.Red);
        // Writing the public fields reaches the renderer as well, once ApplyComponentPropertyBlock
        // hands them over.
        fill.color = Color.Green;
        fill.phase = 0.25f;
        fill.ApplyComponentPropertyBlock();
        Assert.True(mesh.PropertyBlock.TryGetFloat(MPBFillColor.FillPhaseId, out var p) && p == 0.25f);
        Assert.True(mesh.PropertyBlock.TryGetColor(MPBFillColor.FillColorId, out c) && c == Color.Green);
    }

    [Fact]
    public void On_demand_rendering_turns_vertical_sync_off_at_sixty_frames()
    {
        using var h = new FrameworkHost(launch: false);
        // Vertical sync is switched on first so that the 0 below proves the component turned it
        // off.
        h.Host.Application.VSyncCount = 1;
        new SceneObject("r").AddComponent<OnDemandRendering>();
        h.Frames(1);
        Assert.Equal((0, 60), (h.Host.Application.VSyncCount, Application.TargetFrameRate));
    }
}
