using UiKit;

namespace OrbitCore;

/// <summary>
/// Base of every screen and pop-up. It describes itself in its <see cref="UIConfig"/>; the UI manager builds
/// its toolkit object and calls its steps. One view object serves one opening.
/// </summary>
public abstract class BaseUI : ModuleHandles
{
    protected UIMgr? uiMgr;

    public string? uiName;
    public string? objectName;
    public string? displayName;
    private UIConfig? config;
    public uint openCumsumId;
    public int uiLayer;
    public BaseUICtrl? baseUICtrl;
    public object? openArgs;
    public UiObject? uiObject;
    public UiComponent? uiComponent;
    public UiWindow? uiWindow;
    public UiGraph? maskGraph;
    public UiTweener? openTweener;
    public UiTweener? closeTweener;
    public List<SubUI>? subUIs;
    /// <summary>An optional loader of the view's own assets; released and disposed when the view is destroyed.</summary>
    public IAssetLoader? dynamicAssetLoader;

    /// <summary>Takes the handles; the view's own set-up (<see cref="OnNew"/>, <see cref="OnInitConfig"/>,
    /// <see cref="OnInit"/>) runs on the first read of <see cref="uiConfig"/>, once the subclass is constructed.</summary>
    protected BaseUI(BaseUICtrl? ctrl)
    {
        baseUICtrl = ctrl;
        uiName = GetType().Name;
        BindHandles();
    }

    public bool IsClose { get; private set; }

    /// <summary>How the view is built and shown; made by the view's <see cref="OnInitConfig"/> on first read.</summary>
    public UIConfig uiConfig => config ?? InitConfig();

    private UIConfig InitConfig()
    {
        OnNew();
        var made = new UIConfig();
        OnInitConfig(made);
        config = made;
        OnInit();
        return made;
    }

    public void Open(object? args)
    {
        _ = uiConfig;
        openArgs = args;
        UIMgr.Instance?.Internal_OpenUI(this, args);
    }

    public void OpenSequence(object? args)
    {
        _ = uiConfig;
        openArgs = args;
        UIMgr.Instance?.Internal_OpenUISequence(this, args);
    }

    public void Close()
    {
        if (IsClose) return;
        UIMgr.Instance?.Internal_CloseUI(this, false);
    }

    public uint GetOpenMsgId()
    {
        if (uiConfig.openMsgId != 0) return uiConfig.openMsgId;
        if (baseUICtrl is null) return 0;
        return uiConfig.openMsgId = baseUICtrl.GetOpenMsgId(uiName);
    }

    public uint GetCloseMsgId()
    {
        if (uiConfig.closeMsgId != 0) return uiConfig.closeMsgId;
        if (baseUICtrl is null) return 0;
        return uiConfig.closeMsgId = baseUICtrl.GetCloseMsgId(uiName);
    }

    /// <summary>Makes the view's component when no package binder registered a class for its item; null: the item's own class.</summary>
    public virtual Func<UiComponent>? ComponentMaker => null;

    public void RequestClose() => baseUICtrl?.SendCloseUIMsg(uiName, null);

    public void Internal_Bind() => OnBind();

    public void Internal_BeforeOpen(object? args) => OnBeforeOpen(args);

    public void Internal_Open(object? args)
    {
        OnOpen(args);
        AddListener();
        AddServerListener();
    }

    public void Internal_OpenAnimEnd() => OnOpenAnimEnd();

    public void Internal_Close()
    {
        RemoveListener();
        RemoveServerListener();
        ClearSubscriptions();
        OnClose();
        IsClose = true;
    }

    public void Internal_CloseAnimEnd() => OnCloseAnimEnd();

    public void Internal_Destroy()
    {
        if (dynamicAssetLoader is not null)
        {
            dynamicAssetLoader.Release();
            dynamicAssetLoader.Dispose();
            dynamicAssetLoader = null;
        }
        OnDestroyUI();
        UnbindHandles();
        uiComponent = null;
        uiWindow = null;
        uiObject = null;
        IsClose = true;
    }

    public void Internal_Hide()
    {
        if (uiComponent is not null) uiComponent.Visible = false;
        OnHide();
    }

    public void Internal_Display(object? args)
    {
        if (uiComponent is not null) uiComponent.Visible = true;
        OnDisplay(args);
    }

    public void Internal_SwitchLanguage()
    {
        if (IsClose || uiComponent is null || uiComponent.IsDisposed) return;
        uiComponent.ApplyTranslations();
        OnSwitchLanguage();
    }

    /// <summary>Kills a running open animation without completing it.</summary>
    public void KillOpenTween()
    {
        if (openTweener is null) return;
        if (!openTweener.Completed) openTweener.Kill(false);
        openTweener = null;
    }

    public void KillCloseTween()
    {
        if (closeTweener is null) return;
        if (!closeTweener.Completed) closeTweener.Kill(false);
        closeTweener = null;
    }

    protected override void BindHandles()
    {
        base.BindHandles();
        uiMgr = UIMgr.Instance;
    }

    protected override void UnbindHandles()
    {
        base.UnbindHandles();
        uiMgr = null;
    }

    protected virtual void OnNew() { }
    protected abstract void OnInitConfig(UIConfig config);
    protected virtual void OnInit() { }
    protected virtual void OnBind() { }
    protected virtual void OnBeforeOpen(object? args) { }
    protected virtual void OnOpen(object? args) { }
    protected virtual void OnOpenAnimEnd() { }
    protected virtual void OnClose() { }
    protected virtual void OnCloseAnimEnd() { }
    protected virtual void OnDestroyUI() { }
    protected virtual void OnHide() { }
    protected virtual void OnDisplay(object? args) { }
    public virtual void OnUpdate() { }
    protected virtual void OnSwitchLanguage() { }
    protected virtual void AddListener() { }
    protected virtual void RemoveListener() { }
    protected virtual void AddServerListener() { }
    protected virtual void RemoveServerListener() { }
}
