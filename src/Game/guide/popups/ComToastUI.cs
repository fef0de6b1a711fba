using OrbitCore;

namespace ProjectApp;

/// <summary>The toast: one line of text on the Tips layer that closes itself when its animation ends.</summary>
public sealed class ComToastUI : BaseUI
{
    private readonly ComToastUICtrl? ctrl;
    private ComToast? view;

    public ComToastUI(ComToastUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public ComToastUICtrl? Ctrl => ctrl;
    public ComToast? View => view;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "C001_common";
        config.assetName = "com_toast";
        config.uiLayer = UILayer.Tips;
        config.isOpenAnim = false;
        config.isCloseAnim = false;
        config.isMask = false;
    }

    /// <summary>The toast keeps its design size (the UI manager makes views screen-sized) and sits centred in the lower third.</summary>
    protected override void OnBind()
    {
        view = uiComponent as ComToast;
        if (view?.PackageItem is not { } item || view.Parent is not { } layer) return;
        view.SetSize(item.Width, item.Height);
        view.SetXY((layer.Width - item.Width) / 2f, layer.Height * 0.7f - item.Height / 2f);
    }

    protected override void OnOpen(object? args) => ShowToast(args as string);

    /// <summary>Shows the text and plays the show transition once; its end closes the toast.</summary>
    public void ShowToast(string? text)
    {
        if (view?.title is { } title) title.Text = text ?? string.Empty;
        if (view?.show is { } show) show.Play(() => ctrl?.CloseUI(null));
        else ctrl?.CloseUI(null);
    }
}
