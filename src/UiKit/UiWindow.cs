namespace UiKit;

/// <summary>A component shown on the root by its sorting order; it can wrap a content pane and be modal.</summary>
public class UiWindow : UiComponent
{
    private UiComponent? _contentPane;

    public UiWindow()
    {
        Opaque = false;
    }

    /// <summary>The component the window shows; setting it makes it the window's child and sizes the window to it.</summary>
    public UiComponent? ContentPane
    {
        get => _contentPane;
        set
        {
            if (_contentPane == value) return;
            if (_contentPane is not null && _contentPane.Parent == this) RemoveChild(_contentPane);
            _contentPane = value;
            if (value is null) return;
            AddChild(value);
            SetSize(value.Width, value.Height);
        }
    }

    /// <summary>A modal window dims (with the modal layer colour) and blocks the objects below it.</summary>
    public bool Modal { get; set; }
    public bool IsShowing => Parent is UiRoot;

    /// <summary>Shows the window on the current stage's root.</summary>
    public void Show()
    {
        var root = UiStage.Current?.Root;
        if (root is null)
        {
            Engine.Logging.EngineLog.Error($"[UiWindow] {Name}: no stage to show on.");
            return;
        }
        root.ShowWindow(this);
    }

    public void Hide()
    {
        if (Parent is UiRoot root) root.HideWindow(this);
    }

    internal void OnShownInternal()
    {
        if (UiGlobalConfig.BringWindowToFrontOnClick) OnTouchBegin.AddCapture(BringSelfToFront);
        OnShown();
    }

    internal void OnHiddenInternal()
    {
        OnTouchBegin.RemoveCapture(BringSelfToFront);
        OnHidden();
    }

    private void BringSelfToFront()
    {
        if (Parent is UiRoot root) root.BringToFront(this);
    }

    protected virtual void OnShown() { }
    protected virtual void OnHidden() { }
}
