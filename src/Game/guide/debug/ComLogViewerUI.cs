using Engine.Core;
using Engine.Logging;
using OrbitCore;
using OrbitPlugin;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The in-game log viewer of the debug panel ("G000_debug"/"com_log_viewer"): the run's recent log lines in their
/// level colours, newest at the bottom, in a scrolling list; buttons filter by level (all, warnings and up, errors)
/// and clear the kept lines. New lines appear while it is open.
/// </summary>
public sealed class ComLogViewerUI : BaseUI
{
    public const string Name = "ComLogViewerUI";

    private static readonly Color InfoColor = Parse("#2F3A4A");
    private static readonly Color WarningColor = Parse("#E0892B");
    private static readonly Color ErrorColor = Parse(UIColors.RedText);

    private UiComponent? view;
    private List<LogRecorder.Line> shown = new();
    private LogType minimum = LogType.Log;
    private int shownVersion = -1;

    public ComLogViewerUI() : base(null) => uiName = Name;

    public UiList? List { get; private set; }
    public UiTextField? Summary { get; private set; }
    public UiButton? AllButton { get; private set; }
    public UiButton? WarningsButton { get; private set; }
    public UiButton? ErrorsButton { get; private set; }
    public UiButton? ClearButton { get; private set; }
    public UiButton? CloseButton { get; private set; }
    public IReadOnlyList<LogRecorder.Line> Shown => shown;
    public LogType Minimum => minimum;

    private static LogRecorder? Recorder => EngineLauncher.Instance?.Log;

    /// <summary>Opens the viewer unless it is open already.</summary>
    public static void Show()
    {
        if (UIMgr.Existing?.GetDynamicUI(Name) is ComLogViewerUI { IsClose: false }) return;
        new ComLogViewerUI().Open(null);
    }

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "G000_debug";
        config.assetName = "com_log_viewer";
        config.uiLayer = UILayer.Normal;
        config.isOpenAnim = false;
        config.isCloseAnim = false;
        config.isMask = false;
        config.isNeedUpdate = true;
    }

    protected override void OnBind()
    {
        view = uiComponent as UiComponent;
        if (view is null)
        {
            LogUtil.LogError("[ComLogViewerUI]The log viewer is not a component.");
            return;
        }
        List = view.GetChild("list") as UiList;
        Summary = view.GetChild("count") as UiTextField;
        AllButton = view.GetChild("btnAll") as UiButton;
        WarningsButton = view.GetChild("btnWarnings") as UiButton;
        ErrorsButton = view.GetChild("btnErrors") as UiButton;
        ClearButton = view.GetChild("btnClear") as UiButton;
        CloseButton = view.GetChild("btnClose") as UiButton;
        if (List is null) LogUtil.LogError("[ComLogViewerUI]The log viewer has no list.");
        else
        {
            if (!List.IsVirtual) List.SetVirtual();
            List.ItemRenderer = RenderLine;
        }
        AllButton?.OnClick.SetEx(() => Filter(LogType.Log));
        WarningsButton?.OnClick.SetEx(() => Filter(LogType.Warning));
        ErrorsButton?.OnClick.SetEx(() => Filter(LogType.Error));
        ClearButton?.OnClick.SetEx(() =>
        {
            Recorder?.Clear();
            Refresh();
        });
        CloseButton?.OnClick.SetEx(() => { if (!IsClose) Close(); });
    }

    protected override void OnOpen(object? args) => Refresh();

    public override void OnUpdate()
    {
        if (Recorder is { } r && r.Version != shownVersion) Refresh();
    }

    public void Filter(LogType level)
    {
        minimum = level;
        Refresh();
    }

    /// <summary>Takes the kept lines again; a list scrolled to its end follows the newest line.</summary>
    public void Refresh()
    {
        var recorder = Recorder;
        shownVersion = recorder?.Version ?? 0;
        shown = recorder?.Snapshot(minimum) ?? new List<LogRecorder.Line>();
        if (Summary is { } summary)
            summary.Text = $"{FilterName(minimum)}: {shown.Count} of {recorder?.Count ?? 0} kept lines";
        if (List is not { } list) return;
        var pane = list.ScrollPane;
        bool atEnd = pane is null || pane.PosY >= pane.MaxPosition.Y - 1f;
        list.NumItems = shown.Count;
        if (atEnd) pane?.ScrollBottom();
    }

    private void RenderLine(int index, UiObject item)
    {
        if ((uint)index >= (uint)shown.Count || item is not UiComponent row || row.GetChild("title") is not UiTextField text) return;
        var line = shown[index];
        text.Text = line.Time.ToString("HH:mm:ss ", System.Globalization.CultureInfo.InvariantCulture) + FirstLine(line.Message);
        text.Color = ColorOf(line.Type);
    }

    public static Color ColorOf(LogType type) => type switch
    {
        LogType.Warning => WarningColor,
        LogType.Error or LogType.Exception => ErrorColor,
        _ => InfoColor,
    };

    private static string FilterName(LogType level) => level switch
    {
        LogType.Warning => "Warnings and errors",
        LogType.Error => "Errors",
        _ => "All",
    };

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? message : message[..end];
    }

    private static Color Parse(string html) => Color.TryParseHex(html, out var c) ? c : Color.Black;
}
