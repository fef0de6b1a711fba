using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The common confirm box ("A001_commonModule"/"com_confirm_box") above the loading screen: a question with a
/// confirm and a cancel button, shown for each <see cref="AppFacade.ShowDialog"/> request (the asset hot update's
/// question). A button closes the box, then runs its action once; a new request replaces a shown box.
/// </summary>
[UIView(PackageName, ComponentName, UILayer.System, Mask = true)]
public sealed class ComConfirmBoxUI : BaseUI<BaseUICtrl, UiComponent>
{
    public const string PackageName = "A001_commonModule";
    public const string ComponentName = "com_confirm_box";

    public const string Name = "ComConfirmBoxUI";

    private DialogRequest? request;
    private bool answered;

    public ComConfirmBoxUI() : base(null) => uiName = Name;

    /// <summary>Subscribes the box to the dialog requests of this run (the dispatchers are emptied with the run).</summary>
    public static void ListenForDialogs() => AppDispatcher.Instance.AddListener(AppMsg.ShowDialog, Show);

    private static void Show(object? args)
    {
        if (args is not DialogRequest)
        {
            LogUtil.LogError("[ComConfirmBoxUI]A dialog was asked for without its texts and actions.");
            return;
        }
        if (UIMgr.Existing?.GetDynamicUI(Name) is ComConfirmBoxUI { IsClose: false } shown) shown.Close();
        new ComConfirmBoxUI().Open(args);
    }

    public UiTextField? Content { get; private set; }
    public UiButton? ConfirmButton { get; private set; }
    public UiButton? CancelButton { get; private set; }
    public DialogRequest? Request => request;

    /// <summary>The box keeps its design size (the UI manager makes views screen-sized), centred on its layer.</summary>
    protected override void OnBind(UiComponent view)
    {
        Content = view.GetChild("content") as UiTextField;
        ConfirmButton = view.GetChild("okButton") as UiButton;
        CancelButton = view.GetChild("cancelButton") as UiButton;
        if (Content is null || ConfirmButton is null || CancelButton is null)
            LogUtil.LogError("[ComConfirmBoxUI]The confirm box lacks its text or one of its buttons.");
        ConfirmButton?.OnClick.SetEx(() => Answer(request?.OnConfirm));
        CancelButton?.OnClick.SetEx(() => Answer(request?.OnCancel));
        if (view.PackageItem is { } item && view.Parent is { } layer)
        {
            view.SetSize(item.Width, item.Height);
            view.SetXY((layer.Width - item.Width) / 2f, (layer.Height - item.Height) / 2f);
        }
    }

    protected override void OnOpen(object? args)
    {
        request = args as DialogRequest;
        answered = false;
        if (Content is { } content) content.Text = request?.Content ?? "";
        if (ConfirmButton is { } ok) ok.Title = request?.ConfirmText;
        if (CancelButton is { } cancel) cancel.Title = request?.CancelText;
    }

    private void Answer(Action? action)
    {
        if (answered) return;
        answered = true;
        if (!IsClose) Close();
        action?.Invoke();
    }
}
