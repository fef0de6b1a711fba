using Engine.Core;
using Engine.Logging;
using OrbitCore;
using OrbitPlugin;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The in-game log viewer of the debug panel ("G000_debug"/"com_log_viewer"): the run's recent log lines in their
/// level colours, newest at the bottom, in a scrolling list; buttons filter by level (all, warnings and up, errors)
/// and clear the kept lines. New lines appear while it is open. A line longer than the list is wide wraps onto
/// further rows of the list, broken as the rows' text field breaks text.
/// </summary>
[UIView("G000_debug", "com_log_viewer", UILayer.Normal, NeedUpdate = true)]
public sealed class ComLogViewerUI : BaseUI<BaseUICtrl, UiComponent>
{
    public const string Name = "ComLogViewerUI";

    private static readonly Color InfoColor = Parse("#2F3A4A");
    private static readonly Color WarningColor = Parse("#E0892B");
    private static readonly Color ErrorColor = Parse(UIColors.RedText);

    private List<LogRecorder.Line> shown = new();
    private readonly List<(string Text, LogType Type)> rows = new();
    private readonly Dictionary<LogRecorder.Line, string[]> wrapped = new();
    private UiTextField? wrapper;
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
    /// <summary>The list's rows: each shown line, wrapped to the rows' width.</summary>
    public IReadOnlyList<(string Text, LogType Type)> Rows => rows;
    public LogType Minimum => minimum;

    private static LogRecorder? Recorder => EngineLauncher.Instance?.Log;

    /// <summary>Opens the viewer unless it is open already.</summary>
    public static void Show()
    {
        if (UIMgr.Existing?.GetDynamicUI(Name) is ComLogViewerUI { IsClose: false }) return;
        new ComLogViewerUI().Open(null);
    }

    protected override void OnBind(UiComponent view)
    {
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
            wrapper = WrapperLike(List);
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
        // Lines wrap once; the cache forgets lines that are no longer kept when it outgrows the recorder.
        if (wrapped.Count > 2 * (recorder?.Capacity ?? LogRecorder.DefaultCapacity)) wrapped.Clear();
        rows.Clear();
        foreach (var line in shown)
            foreach (var part in Wrap(line)) rows.Add((part, line.Type));
        if (List is not { } list) return;
        var pane = list.ScrollPane;
        bool atEnd = pane is null || pane.PosY >= pane.MaxPosition.Y - 1f;
        list.NumItems = rows.Count;
        if (atEnd) pane?.ScrollBottom();
    }

    private string[] Wrap(LogRecorder.Line line)
    {
        if (wrapped.TryGetValue(line, out var parts)) return parts;
        var text = line.Time.ToString("HH:mm:ss ", System.Globalization.CultureInfo.InvariantCulture) + FirstLine(line.Message);
        if (wrapper is null) parts = [text];
        else
        {
            wrapper.Text = text;
            parts = wrapper.Lines.Count > 0 ? wrapper.Lines.ToArray() : [text];
        }
        wrapped[line] = parts;
        return parts;
    }

    /// <summary>A text field that breaks text as the list's row text does: its font and size, wrapping at its width.</summary>
    private static UiTextField? WrapperLike(UiList list)
    {
        if (list.GetFromPool() is not UiComponent probe) return null;
        try
        {
            if (probe.GetChild("title") is not UiTextField title) return null;
            var wrapper = new UiTextField { Font = title.Font, FontSize = title.FontSize, AutoSize = UiAutoSize.Height, SingleLine = false };
            // The row takes the list's width; its text keeps its margins.
            wrapper.SetSize(title.Width + list.Width - probe.Width, title.Height);
            return wrapper;
        }
        finally { list.ReturnToPool(probe); }
    }

    private void RenderLine(int index, UiObject item)
    {
        if ((uint)index >= (uint)rows.Count || item is not UiComponent row || row.GetChild("title") is not UiTextField text) return;
        var (line, type) = rows[index];
        text.Text = line;
        text.Color = ColorOf(type);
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
