namespace OrbitCore;

/// <summary>The UI manager: opens and closes views and keeps the list of open ones.</summary>
public sealed class UIMgr : BaseMonoMgr<UIMgr>
{
    private readonly List<BaseUI> _openUIs = new();
    private uint _openCumsumId;

    private readonly List<string> _commonPackages = new();
    private readonly List<string> _fonts = new();

    public IReadOnlyList<BaseUI> OpenUIs => _openUIs;
    public IReadOnlyList<string> CommonPackages => _commonPackages;
    /// <summary>The default font first, then the additional ones.</summary>
    public IReadOnlyList<string> Fonts => _fonts;

    public void RegisterCommonPackages(List<string> packages)
    {
        foreach (var p in packages) AddCommonPackage(p);
    }

    public void AddCommonPackage(string package)
    {
        if (!_commonPackages.Contains(package)) _commonPackages.Add(package);
    }

    public void SetFonts(string defaultFont, params string[] additionalFonts)
    {
        _fonts.Clear();
        _fonts.Add(defaultFont);
        _fonts.AddRange(additionalFonts);
    }

    public uint GetCurrUIOpenCumsumId() => _openCumsumId;

    public static void OpenUI(string uiCtrlName, object? args) => ModuleMgr.Instance.GetUICtrl(uiCtrlName)?.OpenUI(args);

    public static void CloseUI(string uiCtrlName, object? args) => ModuleMgr.Instance.GetUICtrl(uiCtrlName)?.CloseUI(args);

    /// <summary>Opens the view; nothing before the manager has started.</summary>
    public void Internal_OpenUI(BaseUI ui, object? args)
    {
        if (!IsStartUp || ui.IsClose) return;
        if (_openUIs.Contains(ui)) return;
        ui.openCumsumId = ++_openCumsumId;
        ui.uiLayer = (int)ui.uiConfig.uiLayer;
        _openUIs.Add(ui);
        ui.Internal_Bind();
        ui.Internal_BeforeOpen(args);
        ui.Internal_Open(args);
        AppDispatcher.Instance.Dispatch(AppMsg.UIOpened, ui);
    }

    public void Internal_OpenUISequence(BaseUI ui, object? args) => Internal_OpenUI(ui, args);

    public void Internal_CloseUI(BaseUI ui, bool isImmediatelyDispose)
    {
        if (!_openUIs.Remove(ui)) return;
        ui.Internal_Close();
        ui.Internal_CloseAnimEnd();
        ui.Internal_Destroy();
        AppDispatcher.Instance.Dispatch(AppMsg.UIDestroyed, ui);
    }

    /// <summary>Closes and destroys every open view, newest first.</summary>
    public void DisposeAllUI()
    {
        for (int i = _openUIs.Count - 1; i >= 0; i = Math.Min(i - 1, _openUIs.Count - 1))
            Internal_CloseUI(_openUIs[i], true);
    }

    public override void Dispose()
    {
        DisposeAllUI();
        base.Dispose();
    }
}
