using System.Globalization;
using Engine.Cameras;
using Engine.Core;
using Engine.Gui;
using Engine.Platform;
using Engine.Profiling;

namespace OrbitCore;

/// <summary>
/// A developer panel that lowers or raises the render resolution with two buttons and shows the scales, the scaled
/// resolution and the measured frame times. The measurements are shown only; the buttons alone change the scale.
/// </summary>
public sealed class CameraDynamicResolution : Component
{
    public const string DecreaseText = "<size=100>--</size>";
    public const string IncreaseText = "<size=100>++</size>";
    public const string LabelFormat = "<size=100>{0}</size>";

    public float maxResolutionWidthScale = 1f;
    public float maxResolutionHeightScale = 1f;
    public float minResolutionWidthScale = 0.1f;
    public float minResolutionHeightScale = 0.1f;
    public float scaleWidthIncrement = 0.1f;
    public float scaleHeightIncrement = 0.1f;
    public float widthScale = 1f;
    public float heightScale = 1f;

    private readonly FrameTiming[] timings = new FrameTiming[3];
    private int frameCount;
    private double gpuFrameTime, cpuFrameTime;
    private string text = "";

    public string Text => text;
    public double GpuFrameTime => gpuFrameTime;
    public double CpuFrameTime => cpuFrameTime;

    /// <summary>Resizes the dynamically scaled render buffers to both factors at once.</summary>
    public void ModifiedResolution(float width, float height) => RenderScale.ResizeBuffers(width, height);

    protected override void Start()
    {
        text = string.Format(CultureInfo.InvariantCulture, "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\n",
            widthScale, heightScale, ScaledWidth(), ScaledHeight());
    }

    protected override void Update()
    {
        SampleFrameTimings();
        text = string.Format(CultureInfo.InvariantCulture,
            "Scale: {0:F3}x{1:F3}\nScaled resolution: {2}x{3}\nScaleFactor: {4:F3}x{5:F3}\nGPU: {6:F3} CPU: {7:F3}",
            widthScale, heightScale, ScaledWidth(), ScaledHeight(),
            RenderScale.WidthScaleFactor, RenderScale.HeightScaleFactor, gpuFrameTime, cpuFrameTime);
    }

    /// <summary>Captures the frame timings from the third frame on and keeps the GPU and CPU times of the latest one.</summary>
    public void SampleFrameTimings()
    {
        frameCount++;
        if (frameCount < 3) return;
        FrameTimingManager.CaptureFrameTimings();
        int n = FrameTimingManager.GetLatestTimings(2, timings);
        if (n == 0) return;
        gpuFrameTime = timings[0].GpuFrameTime;
        cpuFrameTime = timings[0].CpuFrameTime;
    }

    protected override void OnGUI()
    {
        bool decrease = GuiLayout.Button(DecreaseText);
        bool increase = GuiLayout.Button(IncreaseText);
        ChangeScale(decrease, increase);
        GuiLayout.Label(string.Format(CultureInfo.InvariantCulture, LabelFormat, text));
    }

    /// <summary>One pass of the two buttons: steps down, then up, within the limits; resizes when a scale changed. True when it resized.</summary>
    public bool ChangeScale(bool decrease, bool increase)
    {
        float oldWidth = widthScale, oldHeight = heightScale;
        if (decrease)
        {
            heightScale = MathF.Max(minResolutionHeightScale, heightScale - scaleHeightIncrement);
            widthScale = MathF.Max(minResolutionWidthScale, widthScale - scaleWidthIncrement);
        }
        if (increase)
        {
            heightScale = MathF.Min(maxResolutionHeightScale, heightScale + scaleHeightIncrement);
            widthScale = MathF.Min(maxResolutionWidthScale, widthScale + scaleWidthIncrement);
        }
        if (widthScale == oldWidth && heightScale == oldHeight) return false;
        ModifiedResolution(widthScale, heightScale);
        return true;
    }

    private static int ScaledWidth() => (int)MathF.Ceiling(Screen.Width * RenderScale.WidthScaleFactor);

    private static int ScaledHeight() => (int)MathF.Ceiling(Screen.Height * RenderScale.HeightScaleFactor);
}
