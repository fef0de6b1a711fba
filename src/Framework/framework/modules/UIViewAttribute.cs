namespace OrbitCore;

/// <summary>
/// The configuration a view declares on its class: package, component and layer, and the flags it turns on.
/// <see cref="BaseUI{TCtrl, TView}"/> applies it to the view's <see cref="UIConfig"/>; a subclass of a declared
/// view inherits it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class UIViewAttribute : Attribute
{
    public UIViewAttribute(string packageName, string assetName, UILayer layer)
    {
        PackageName = packageName;
        AssetName = assetName;
        Layer = layer;
    }

    public string PackageName { get; }
    public string AssetName { get; }
    public UILayer Layer { get; }
    public UIObjectType ObjectType { get; set; } = UIObjectType.Component;
    public bool OpenAnim { get; set; }
    public bool CloseAnim { get; set; }
    public bool Mask { get; set; }
    public bool MaskClickClose { get; set; }
    public bool NeedUpdate { get; set; }
    public bool FullScreen { get; set; }
    public bool CloseOnSwitchScene { get; set; }

    public void ApplyTo(UIConfig config)
    {
        config.packageName = PackageName;
        config.assetName = AssetName;
        config.uiLayer = Layer;
        config.uiObjectType = ObjectType;
        config.isOpenAnim = OpenAnim;
        config.isCloseAnim = CloseAnim;
        config.isMask = Mask;
        config.isMaskClickClose = MaskClickClose;
        config.isNeedUpdate = NeedUpdate;
        config.isFullScreen = FullScreen;
        config.isCloseOnSwitchScene = CloseOnSwitchScene;
    }
}
