using OrbitCore;

namespace ProjectApp;

/// <summary>The toast: one line of text on the Tips layer that closes itself when its animation ends.</summary>
[UIView("C001_common", "com_toast", UILayer.Tips)]
public sealed class ComToastUI : BaseUI<ComToastUICtrl, ComToast>
{
    public ComToastUI(ComToastUICtrl? ctrl) : base(ctrl) { }

    /// <summary>The toast keeps its design size (the UI manager makes views screen-sized) and sits centred in the lower third.</summary>
    protected override void OnBind(ComToast view)
    {
        if (view.PackageItem is not { } item || view.Parent is not { } layer) return;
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
