using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Events;
using UiKit;

namespace OrbitCore;

/// <summary>
/// The UI manager: owns "[UI]" and "[UICache]", the toolkit stage, one container window per <see cref="UILayer"/>
/// (sorting orders 100 apart), the common packages and fonts; opens, updates, hides, closes and destroys views,
/// with the Normal-layer back stack, the full-screen count, the one-at-a-time open queue and sub-UIs; puts masks
/// behind modal views, plays the open and close animations and switches the UI language.
/// </summary>
public sealed partial class UIMgr : BaseMonoMgr<UIMgr>
{
    private SceneObject? eventSystemObject;
    private EventSystem? eventSystem;
    private string? defaultFontName;
    private List<string>? commonPackageNames = new();
    private readonly Queue<UiGraph> maskPool = new();
    private readonly Dictionary<UiObject, UILayerMoveRecord> movedObjects = new();
    private readonly Dictionary<int, UiWindow> layerWindows = new();
    private List<BaseUI>? openUIs = new();
    private List<BaseUI>? updateUIs = new();
    private readonly List<BaseUI> updateWalk = new();
    private readonly List<BaseUI> normalUIStack = new();
    private readonly List<BaseUI> closingUIs = new();
    private readonly List<BaseUI> fullScreenUIs = new();
    private List<UISequenceItem>? uiSequence = new();
    private readonly ObjectPool<UISequenceItem> sequenceItemPool = new(null, item => item.Reset());
    private Vector2 maskPosition;
    private uint uiOpenCumsumId;
    private int fullScreenUICount;
    private UiStage? stage;
    private SceneObject? uiRoot;

    /// <summary>The toolkit stage made by <see cref="Init"/>; null before.</summary>
    public UiStage? Stage => stage;
    public UiRoot? GRoot => stage?.Root;
    public IReadOnlyList<BaseUI> OpenUIs => (IReadOnlyList<BaseUI>?)openUIs ?? Array.Empty<BaseUI>();
    public IReadOnlyList<BaseUI> UpdateUIs => (IReadOnlyList<BaseUI>?)updateUIs ?? Array.Empty<BaseUI>();
    public IReadOnlyList<BaseUI> NormalUIStack => normalUIStack;
    public IReadOnlyList<string> CommonPackages => (IReadOnlyList<string>?)commonPackageNames ?? Array.Empty<string>();
    public string? DefaultFontName => defaultFontName;
    public int FullScreenUICount => fullScreenUICount;
    /// <summary>Scene input (the game scene's raycasters) is on exactly while no full-screen view is open.</summary>
    public bool IsSceneInputEnabled { get; private set; } = true;
    /// <summary>Released masks waiting for reuse, oldest first.</summary>
    public int MaskPoolCount => maskPool.Count;

    // ---- lifecycle ----

    public override void Init()
    {
        base.Init();
        CreateUIRoot();
    }

    public override void StartUp()
    {
        base.StartUp();
        OpenNextSequenceUI();
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        DisposeAllUI();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        stage?.Dispose();
        stage = null;
        if (uiRoot is not null && !uiRoot.IsDestroyed) SceneObject.Destroy(uiRoot);
        if (ReferenceEquals(RootObjectConst.UIRoot, uiRoot)) RootObjectConst.UIRoot = null;
        uiRoot = null;
        commonPackageNames?.Clear();
        commonPackageNames = null;
        openUIs?.Clear();
        openUIs = null;
        updateUIs?.Clear();
        updateUIs = null;
        sequenceItemPool.Dispose();
        uiSequence?.Clear();
        uiSequence = null;
        layerWindows.Clear();
        maskPool.Clear();
    }

    // ---- registration ----

    public void RegisterCommonPackage(string name)
    {
        var list = commonPackageNames ??= new List<string>();
        if (!string.IsNullOrEmpty(name) && !list.Contains(name)) list.Add(name);
    }

    public void RegisterCommonPackages(IEnumerable<string> names)
    {
        foreach (var name in names) RegisterCommonPackage(name);
    }

    /// <summary>Same as <see cref="RegisterCommonPackage"/>.</summary>
    public void AddCommonPackage(string name) => RegisterCommonPackage(name);

    /// <summary><see cref="RegisterDefaultFont"/> with the first name, <see cref="RegisterFont"/> with the others.</summary>
    public void SetFonts(string defaultFont, params string[] additionalFonts)
    {
        RegisterDefaultFont(defaultFont);
        RegisterFont(additionalFonts);
    }

    public void RegisterDefaultFont(string name)
    {
        defaultFontName = name;
        var font = LoadFont(name);
        if (font is not null) UiFontRegistry.RegisterFont(font);
    }

    public void RegisterFont(params string[] names)
    {
        foreach (var name in names)
        {
            var font = LoadFont(name);
            if (font is not null) UiFontRegistry.RegisterFont(font);
        }
    }

    public void RegisterReplaceFont(string alias, string fontName)
    {
        var font = LoadFont(fontName);
        if (font is not null) UiFontRegistry.RegisterFont(font, alias);
    }

    public void RegisterMapFont(string alias, string fontName) => UiFontRegistry.RegisterFont(UiFontRegistry.GetFont(fontName), alias);

    public UiFont GetFont(string name) => UiFontRegistry.GetFont(name);

    /// <summary>
    /// A dynamic font drawn with the shipped faces: the engine's entry of that name, or else the engine's default
    /// faces (the Latin face with its CJK fallback). Null when the engine holds no faces at all.
    /// </summary>
    private static UiDynamicFont? LoadFont(string name)
    {
        if (string.IsNullOrEmpty(name) || !EngineHost.HasCurrent) return null;
        var fonts = EngineHost.Current.Fonts;
        if (!fonts.Contains(name) && !fonts.Alias(name, fonts.DefaultName)) return null;
        return new UiDynamicFont(name);
    }

    // ---- roots, stage, layers ----

    private void CreateUIRoot()
    {
        var frame = RootObjectConst.FrameRoot is { IsDestroyed: false } f ? f : null;
        uiRoot = new SceneObject(RootObjectConst.UIRootName);
        if (frame is not null) uiRoot.SetParent(frame, false);
        uiRoot.Layer = LayerConst.UILayer;
        var at = CameraRootConst.UIRootPosition;
        uiRoot.Position = new Vector3(at.X, at.Y, 0f);
        RootObjectConst.UIRoot = uiRoot;

        InitEventSystem();
        InitUIGlobalConfig();
        InitStage(frame);
        CreateUILayers();
        LoadCommonPackages();
        InitLanguage();
    }

    private void InitEventSystem()
    {
        var owner = EngineEventSystem.Instance;
        eventSystemObject = owner?.eventObj ?? owner?.SceneObject;
        var parent = owner?.eventObj?.Parent ?? owner?.SceneObject;
        if (parent is { IsDestroyed: false })
        {
            parent.Name = RootObjectConst.EventSystemRootName;
            RootObjectConst.EventSystemRoot = parent;
        }
        eventSystem = eventSystemObject?.GetComponent<EventSystem>() ?? EventSystem.Current;
    }

    private void InitUIGlobalConfig()
    {
        UiGlobalConfig.PackageBranch = null;
        uiRoot!.GetOrAddComponent<UiGlobalConfig>();
        UiGlobalConfig.DefaultFont = defaultFontName ?? string.Empty;
        UiGlobalConfig.EnhancedTextOutlineEffect = true;
        UiGlobalConfig.BringWindowToFrontOnClick = false;
        UiGlobalConfig.ModalLayerColor = new Color(0, 0, 0, 128);
        UiGlobalConfig.ButtonSoundVolumeScale = 1f;
    }

    private void InitStage(SceneObject? frame)
    {
        var cache = new SceneObject(RootObjectConst.UICacheRootName);
        if (frame is not null) cache.SetParent(frame, false);
        RootObjectConst.UICacheRoot = cache;
        stage?.Dispose();
        stage = new UiStage(EngineHost.Current) { ParkingParent = cache };
        stage.GameObject.SetParent(uiRoot, false);
        var (w, h) = AppConst.UIDesignResolution;
        stage.SetContentScaleFactor(w, h, UiScreenMatchMode.MatchWidthOrHeight);
        var root = stage.Root;
        maskPosition = new Vector2(root.Width * 0.5f, root.Height * 0.5f);
    }

    private void CreateUILayers()
    {
        var root = stage!.Root;
        root.ChildBatching = false;
        layerWindows.Clear();
        for (int k = 0; k < UILayerConst.LayerNames.Length; k++)
        {
            var name = UILayerConst.LayerNames[k];
            var window = new UiWindow { ChildBatching = false, Name = name, DisplayName = name };
            window.SetSize(root.Width, root.Height);
            window.AddRelation(root, UiRelationType.Size);
            window.SortingOrder = UILayerConst.SortingOrderStep * k;
            root.ShowWindow(window);
            window.ChildBatching = false;
            layerWindows[k] = window;
        }
    }

    /// <summary>The container of a layer; null for <see cref="UILayer.None"/> or before <see cref="Init"/>.</summary>
    public UiWindow? GetLayerWindow(UILayer layer) => layerWindows.GetValueOrDefault((int)layer);

    // ---- packages ----

    private void LoadCommonPackages()
    {
        UiPackage.RemoveAllPackages();
        if (commonPackageNames is null) return;
        // A package that cannot be loaded is logged by the resource layer; the others still load.
        foreach (var name in commonPackageNames) AssetHooks.Current.AddUIPackage(name, GetUIPackagePath(name));
    }

    /// <summary>Adds the package from its bundle unless the toolkit holds it; false (logged) when it cannot be loaded.</summary>
    public bool LoadUIPackage(string? packageName)
    {
        if (string.IsNullOrEmpty(packageName)) return false;
        if (UiPackage.GetByName(packageName) is not null) return true;
        if (AssetHooks.Current.AddUIPackage(packageName, GetUIPackagePath(packageName)) is not null) return true;
        LogUtil.LogErrorFormat("[UIMgr]UI package {0} cannot be loaded from {1}.", packageName, GetUIPackagePath(packageName));
        return false;
    }

    public static string GetUIPackagePath(string packageName) => string.Format("UI/{0}", packageName);

    public void RemoveUIPackage(string packageName) => UiPackage.RemovePackage(packageName);

    public IReadOnlyList<IReadOnlyDictionary<string, string>> GetUIPackageDependencies(UiPackage package) => package.Dependencies;

    // ---- layers and placement ----

    public void SetUILayerAddBottom(UiObject? obj, UILayer layer)
    {
        if (obj is null) return;
        var window = GetLayerWindow(layer);
        if (window is null) { LogUtil.LogError($"[UIMgr]Layer {layer} has no container."); return; }
        window.AddChildAt(obj, 0);
    }

    public void SetUILayerAddBottom(BaseUI? ui, UILayer layer) => SetUILayerAddBottom(ui?.uiObject, layer);

    public void SetUILayerAddTop(UiObject? obj, UILayer layer)
    {
        if (obj is null) return;
        var window = GetLayerWindow(layer);
        if (window is null) { LogUtil.LogError($"[UIMgr]Layer {layer} has no container."); return; }
        window.AddChild(obj);
    }

    public void SetUILayerAddTop(BaseUI? ui, UILayer layer) => SetUILayerAddTop(ui?.uiObject, layer);

    /// <summary>Moves objects into a layer container, remembering the first parent and index of each.</summary>
    public void SetGObjectUILayer(UILayer layer, params UiObject[] objects)
    {
        var window = GetLayerWindow(layer);
        if (window is null) { LogUtil.LogError($"[UIMgr]Layer {layer} has no container."); return; }
        ForgetDisposedMoves();
        foreach (var obj in objects)
        {
            if (obj is null) continue;
            var parent = obj.Parent;
            if (parent is not null && !movedObjects.ContainsKey(obj))
                movedObjects[obj] = new UILayerMoveRecord { oldParent = parent, oldChildIndex = parent.GetChildIndex(obj) };
            MoveKeepingPlace(obj, window, int.MaxValue);
        }
    }

    /// <summary>Objects moved to a layer and not yet put back.</summary>
    public int MovedObjectCount => movedObjects.Count;

    // Objects disposed while moved (their window closed without putting them back) are not kept alive by the records.
    private void ForgetDisposedMoves()
    {
        if (movedObjects.Count == 0) return;
        List<UiObject>? gone = null;
        foreach (var (obj, record) in movedObjects)
            if (obj.IsDisposed || record.oldParent is not { IsDisposed: false }) (gone ??= new()).Add(obj);
        if (gone is null) return;
        foreach (var obj in gone) movedObjects.Remove(obj);
    }

    /// <summary>Puts objects moved by <see cref="SetGObjectUILayer"/> back where they came from.</summary>
    public void ResetGObjectUILayer(params UiObject[] objects)
    {
        foreach (var obj in objects)
        {
            if (obj is null || !movedObjects.Remove(obj, out var record) || record.oldParent is not { IsDisposed: false } parent) continue;
            int n = parent.ChildCount;
            MoveKeepingPlace(obj, parent, n != 0 && n >= record.oldChildIndex ? record.oldChildIndex : int.MaxValue);
        }
    }

    /// <summary>Re-parents an object at a child index so that it stays where it is on screen.</summary>
    private static void MoveKeepingPlace(UiObject obj, UiComponent parent, int index)
    {
        var pivot = obj.Pivot * obj.Size;
        var rootPivot = obj.LocalToRoot(pivot);
        parent.AddChildAt(obj, index);
        var now = obj.LocalToRoot(pivot);
        obj.Position += parent.RootToLocal(rootPivot) - parent.RootToLocal(now);
    }

    public UiObject[] GetGRootAllUI() => stage is null ? Array.Empty<UiObject>() : stage.Root.Children.ToArray();

    public void SetGObjectPosCenter(UiObject obj)
    {
        if (stage is null) return;
        var root = stage.Root;
        obj.SetXY((root.Width - obj.Width) * 0.5f, (root.Height - obj.Height) * 0.5f);
    }

    public void SetGObjectFullScreen(UiObject obj)
    {
        if (stage is null || obj.Width <= 0 || obj.Height <= 0) return;
        var root = stage.Root;
        obj.SetScale(root.Width / obj.Width, root.Height / obj.Height);
    }

    public int GetStageRenderOrder() => stage?.DrawOrder ?? 0;

    public float GetUIContentScaleFactor() => stage?.ContentScaleFactor ?? 1f;

    public void EnableEventSystem(bool enabled)
    {
        if (eventSystem is { IsDestroyed: false }) eventSystem.Enabled = enabled;
    }
}
