using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Gui;
using Engine.Logging;
using Engine.Platform;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// One line at the bottom of the screen with the frame rate and four memory figures, refreshed once a second;
/// green, and red for good once an error or exception was logged while the overlay was enabled.
/// </summary>
public sealed class AssistAppProfilerMB : Component
{
    public static readonly Color Green = Color.FromFloats(0f, 1f, 0f, 1f);
    public static readonly Color Red = Color.FromFloats(1f, 0f, 0f, 1f);

    /// <summary>Left edge of the line, screen pixels.</summary>
    public static float offsetX = 50f;
    /// <summary>Gap between the line and the bottom edge, screen pixels.</summary>
    public static float offsetY = 10f;

    /// <summary>20 at the design height, scaled by screen height over design height, truncated.</summary>
    public static int FontSize => FontSizeFor(ScreenConst.ScaleY);

    public bool allowDebugging = true;
    public float interval = 1f;

    private readonly GuiStyle style = new();
    // Written by the log notification on any thread; a 4-byte value read by the drawing pass.
    private volatile int colour = Pack(Green);
    private Vector2 position = new(offsetX, offsetY + FontSize);
    private string text = "";
    private float elapsed;
    private bool subscribed;

    public Color Colour => Unpack(colour);
    public string Text => text;

    public static int FontSizeFor(float heightRatio) => (int)(20f * heightRatio);

    /// <summary>Whole mebibytes, truncated, followed by "M".</summary>
    public static string FormatMegabytes(long bytes) => (bytes / 1048576L).ToString(CultureInfo.InvariantCulture) + "M";

    protected override void Start()
    {
        style.FontSize = FontSize;
        style.TextColor = Colour;
        if (allowDebugging)
        {
            EngineLog.MessageReceived += OnLogMessage;
            subscribed = true;
        }
    }

    /// <summary>Turns the line red on an error or exception while the overlay is enabled.</summary>
    public void OnLogMessage(string message, string stackTrace, LogType type)
    {
        if (!Enabled) return;
        if (type is LogType.Error or LogType.Exception) colour = Pack(Red);
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < interval) return;
        float smooth = Time.SmoothDeltaTime;
        string fps = (smooth > 0f ? 1f / smooth : 0f).ToString("0", CultureInfo.InvariantCulture);
        var gc = GC.GetGCMemoryInfo();
        text = "FPS:" + fps
                + " 总内存" + FormatMegabytes(Environment.WorkingSet)
                + "-占用" + FormatMegabytes(gc.TotalCommittedBytes)
                + " 堆内存" + FormatMegabytes(gc.HeapSizeBytes)
                + "-占用" + FormatMegabytes(GC.GetTotalMemory(false));
        elapsed = 0f;
    }

    protected override void OnGUI()
    {
        style.TextColor = Colour;
        Gui.Label(new Rect(position.X, Screen.Height - position.Y, Screen.Width, 100f), text, style);
    }

    protected override void OnDestroy()
    {
        if (subscribed) EngineLog.MessageReceived -= OnLogMessage;
        subscribed = false;
    }

    private static int Pack(Color c) => c.R | c.G << 8 | c.B << 16 | c.A << 24;

    private static Color Unpack(int v) => new((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));
}
