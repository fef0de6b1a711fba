using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Opens and closes <see cref="DoubleSelectUI"/>. While the "G001_main" package does not describe the popup,
/// a drawn one is shown in the popup layer instead.
/// </summary>
public sealed class DoubleSelectUICtrl : BaseUICtrl
{
    public DoubleSelectUI? ui;
    private ComDoubleSelect? drawn;

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    /// <summary>The open drawn popup, when the package lacks one.</summary>
    public ComDoubleSelect? DrawnView => drawn;

    /// <summary>Creates and opens the view unless one is open; a view the UI manager closed is replaced.</summary>
    public override void OpenUI(object? args)
    {
        if (drawn is { IsDisposed: false }) return;
        if (ui is { IsClose: false }) return;
        ui = new DoubleSelectUI(this);
        if (UiKit.UiPackage.GetItemUrl(TileArt.PackageName, "com_doubleselect") is { } url)
        {
            if (!UiKit.UiObjectFactory.HasExtension(url)) UiKit.UiObjectFactory.SetPackageItemExtension<ComDoubleSelect>(url);
            ui.Open(args);
            return;
        }
        drawn = ComDoubleSelect.Build();
        var layer = UIMgr.Existing?.GetLayerWindow(UILayer.Popup);
        if (layer is not null)
        {
            drawn.SetSize(layer.Width, layer.Height);
            layer.AddChild(drawn);
        }
        ui.Bind(drawn);
        ui.RefreshUI();
    }

    public override void CloseUI(object? args)
    {
        if (drawn is not null)
        {
            ui?.ReleaseItems();
            drawn.Dispose();
            drawn = null;
        }
        else if (ui is { IsClose: false }) ui.Close();
        ui = null;
    }
}
