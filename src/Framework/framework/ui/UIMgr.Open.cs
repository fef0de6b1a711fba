using UiKit;

namespace OrbitCore;

public sealed partial class UIMgr
{
    // ---- by name ----

    public static void OpenUI(string uiCtrlName, object? args) => ModuleMgr.Instance.GetUICtrl(uiCtrlName)?.OpenUI(args);

    /// <summary>Opens the window of the UI controller registered under its class name.</summary>
    public static void OpenUI<TCtrl>(object? args) where TCtrl : BaseUICtrl => OpenUI(typeof(TCtrl).Name, args);

    public static void CloseUI(string uiCtrlName, object? args) => ModuleMgr.Instance.GetUICtrl(uiCtrlName)?.CloseUI(args);

    /// <summary>Closes the window of the UI controller registered under its class name.</summary>
    public static void CloseUI<TCtrl>(object? args) where TCtrl : BaseUICtrl => CloseUI(typeof(TCtrl).Name, args);

    // ---- open ----

    /// <summary>
    /// Builds the view's object, places it on its layer and runs its open steps. Nothing happens before start-up,
    /// for a view that is open already or was closed; a view whose package or component is missing is logged and
    /// not opened. True when the view is open afterwards.
    /// </summary>
    public bool Internal_OpenUI(BaseUI ui, object? args)
    {
        if (!IsStartUp || openUIs is null) return false;
        if (openUIs.Contains(ui)) return true;
        if (ui.IsClose)
        {
            LogUtil.LogErrorFormat("[UIMgr]Open {0}: the view was closed; a view object serves one opening.", ui.uiName);
            return false;
        }
        if (!CreateUIObject(ui)) return false;
        OpenCreatedUI(ui, args);
        return openUIs?.Contains(ui) == true;
    }

    private bool CreateUIObject(BaseUI ui)
    {
        var config = ui.uiConfig;
        if (string.IsNullOrEmpty(ui.uiName))
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2} UI Name Is Null", ui.GetType(), config.packageName, config.assetName);
            return false;
        }
        var layer = GetLayerWindow(config.uiLayer);
        if (layer is null)
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2}: layer {3} has no container.", ui.uiName, config.packageName, config.assetName, config.uiLayer);
            return false;
        }
        if (!LoadUIPackage(config.packageName) || string.IsNullOrEmpty(config.assetName))
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2}: the UI package is missing.", ui.uiName, config.packageName, config.assetName);
            return false;
        }
        if (ui.ComponentMaker is { } make && UiPackage.GetByName(config.packageName!)?.GetItemByName(config.assetName) is { } item
            && !UiObjectFactory.HasExtension(item.Url))
            UiObjectFactory.SetPackageItemExtension(item.Url, make);
        var obj = UiPackage.CreateObject(config.packageName!, config.assetName);
        if (obj is not UiComponent component)
        {
            obj?.Dispose();
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2}: the package has no such component.", ui.uiName, config.packageName, config.assetName);
            return false;
        }
        NameObject(component, ui.uiName, out ui.objectName, out ui.displayName);
        ui.uiObject = component;
        ui.uiComponent = component;
        component.ChildBatching = true;
        var root = stage!.Root;
        component.SetSize(root.Width, root.Height);
        SetButtonPressScale(component);
        if (config.uiObjectType == UIObjectType.Window)
        {
            var window = new UiWindow { ContentPane = component, ChildBatching = true };
            ui.uiWindow = window;
            root.ShowWindow(window);
        }
        if (config.isMask)
        {
            var mask = GetMask(config.maskColor);
            ui.maskGraph = mask;
            component.AddChildAt(mask, 0);
            if (config.isMaskClickClose) mask.OnClick.Add(ui.RequestClose);
        }
        ui.openCumsumId = ++uiOpenCumsumId;
        ui.uiLayer = (int)config.uiLayer;
        layer.AddChild(component);
        return true;
    }

    private static void NameObject(UiObject obj, string uiName, out string? objectName, out string? displayName)
    {
        objectName = obj.Name;
        displayName = string.Format("({0}){1}", uiName, objectName);
        obj.DisplayName = displayName;
    }

    private void OpenCreatedUI(BaseUI ui, object? args)
    {
        openUIs!.Add(ui);
        ui.Internal_Bind();
        ui.Internal_BeforeOpen(args);
        ui.Internal_Open(args);
        AddNormalBaseUI(ui);
        AppDispatcher.Instance.Dispatch(AppMsg.UIOpened, ui);
        var config = ui.uiConfig;
        // A view closed by its own open steps or by a listener of the open message is not updated or counted.
        if (ui.IsClose) return;
        if (config.isNeedUpdate) updateUIs?.Add(ui);
        if (config.isFullScreen)
        {
            fullScreenUIs.Add(ui);
            ChangeFullScreenCount(+1);
        }
        if (UIAnimConst.OpenAnimEnabled && config.isOpenAnim)
        {
            ui.KillOpenTween();
            OpenUIAnim(ui);
        }
    }

    public void Internal_OpenUISequence(BaseUI ui, object? args)
    {
        if (uiSequence is null) return;
        var item = sequenceItemPool.Get();
        item.baseUI = ui;
        item.openArgs = args;
        item.isOpened = false;
        uiSequence.Add(item);
        OpenNextSequenceUI();
    }

    /// <summary>
    /// Opens the head of the queue unless it is open already. The queue waits for start-up; a head whose open
    /// fails leaves the queue at once, so the next one opens.
    /// </summary>
    private void OpenNextSequenceUI()
    {
        while (IsStartUp && uiSequence is { Count: > 0 })
        {
            var head = uiSequence[0];
            if (head.isOpened) return;
            head.isOpened = true;
            var view = head.baseUI!;
            view.Open(head.openArgs);
            // Destroyed during its own open: the destroy step has moved the queue on already.
            if (uiSequence is null || uiSequence.Count == 0 || uiSequence[0] != head) return;
            if (view.uiComponent is not null) return;
            uiSequence.RemoveAt(0);
            sequenceItemPool.Release(head);
        }
    }

    /// <summary>Removes the view's entries from the queue; when an opened head goes, the next one opens.</summary>
    public void RemoveUISequence(BaseUI ui)
    {
        if (uiSequence is null) return;
        bool headOpenedRemoved = uiSequence.Count > 0 && uiSequence[0].baseUI == ui && uiSequence[0].isOpened;
        for (int i = uiSequence.Count - 1; i >= 0; i--)
        {
            var item = uiSequence[i];
            if (item.baseUI != ui) continue;
            uiSequence.RemoveAt(i);
            sequenceItemPool.Release(item);
        }
        if (headOpenedRemoved) OpenNextSequenceUI();
    }

    public void ClearUISequence()
    {
        if (uiSequence is null) return;
        foreach (var item in uiSequence) sequenceItemPool.Release(item);
        uiSequence.Clear();
    }

    /// <summary>Views waiting in the open queue, head first.</summary>
    public int UISequenceCount => uiSequence?.Count ?? 0;

    // ---- close and destroy ----

    /// <summary>
    /// Runs the close steps of an open view; a configured close animation plays before the view is destroyed.
    /// <paramref name="isImmediatelyDispose"/> is carried for callers; <see cref="DisposeAllUI"/> finishes the
    /// animations it starts.
    /// </summary>
    public void Internal_CloseUI(BaseUI ui, bool isImmediatelyDispose)
    {
        if (openUIs is null || !openUIs.Remove(ui)) return;
        RemoveNormalBaseUI(ui);
        if (ui.uiConfig.isNeedUpdate) updateUIs?.Remove(ui);
        ui.Internal_Close();
        var config = ui.uiConfig;
        if (UIAnimConst.OpenAnimEnabled && config.isOpenAnim) ui.KillOpenTween();
        if (UIAnimConst.CloseAnimEnabled && config.isCloseAnim && ui.uiComponent is not null)
        {
            ui.KillCloseTween();
            closingUIs.Add(ui);
            CloseUIAnim(ui, () => DestroyUI(ui));
        }
        else DestroyUI(ui);
    }

    private void DestroyUI(BaseUI ui)
    {
        closingUIs.Remove(ui);
        if (ui.uiComponent is null) return;
        var config = ui.uiConfig;
        if (config.isMask) ReleaseMask(ui);
        if (fullScreenUIs.Remove(ui)) ChangeFullScreenCount(-1);
        CloseAllSubUI(ui);
        DestroyUIObject(ui);
        ui.Internal_Destroy();
        AppDispatcher.Instance.Dispatch(AppMsg.UIDestroyed, ui);
        OnSequenceUIDestroyed(ui);
    }

    private void DestroyUIObject(BaseUI ui)
    {
        var component = ui.uiComponent!;
        GetLayerWindow((UILayer)ui.uiLayer)?.RemoveChild(component);
        if (ui.uiConfig.uiObjectType == UIObjectType.Window && ui.uiWindow is not null)
        {
            ui.uiWindow.Dispose();
            ui.uiWindow = null;
        }
        component.Dispose();
        ui.uiComponent = null;
    }

    private void OnSequenceUIDestroyed(BaseUI ui)
    {
        if (uiSequence is not { Count: > 0 } || uiSequence[0].baseUI != ui) return;
        var head = uiSequence[0];
        uiSequence.RemoveAt(0);
        sequenceItemPool.Release(head);
        OpenNextSequenceUI();
    }

    private void ChangeFullScreenCount(int delta)
    {
        fullScreenUICount += delta;
        bool enabled = fullScreenUICount <= 0;
        IsSceneInputEnabled = enabled;
        CameraMgr.Instance.SetSceneInputEnabled(enabled);
    }

    public void Internal_HideUI(BaseUI ui)
    {
        ui.Internal_Hide();
        AppDispatcher.Instance.Dispatch(AppMsg.UIHidden, ui);
    }

    public void Internal_DisplayUI(BaseUI ui, object? args)
    {
        ui.Internal_Display(args);
        AppDispatcher.Instance.Dispatch(AppMsg.UIDisplayed, ui);
    }

    /// <summary>Closes every open view, newest first.</summary>
    public void CloseAllUI()
    {
        while (openUIs is { Count: > 0 }) Internal_CloseUI(openUIs[^1], false);
    }

    /// <summary>
    /// Destroys every view, newest first, finishing running close animations, then removes every package. Each
    /// view's destroy steps have run before its package goes.
    /// </summary>
    public void DisposeAllUI()
    {
        ClearUISequence();
        while (openUIs is { Count: > 0 }) Internal_CloseUI(openUIs[^1], true);
        while (closingUIs.Count > 0)
        {
            var ui = closingUIs[0];
            ui.KillCloseTween();
            ui.Internal_CloseAnimEnd();
            DestroyUI(ui);
        }
        UiPackage.RemoveAllPackages();
    }

    public void SwitchSceneCloseAllUI()
    {
        if (openUIs is null) return;
        for (int i = openUIs.Count - 1; i >= 0; i--)
        {
            if (i >= openUIs.Count) continue;
            var ui = openUIs[i];
            if (ui.uiConfig.isCloseOnSwitchScene) Internal_CloseUI(ui, false);
        }
    }

    // ---- per frame ----

    /// <summary>
    /// Updates the views that asked for it, newest first. The walk runs over this frame's list, so a view that a
    /// handler closes is skipped and none is updated twice when the list shrinks under the walk.
    /// </summary>
    protected override void Update()
    {
        var list = updateUIs;
        if (list is null || list.Count == 0) return;
        updateWalk.Clear();
        updateWalk.AddRange(list);
        for (int i = updateWalk.Count - 1; i >= 0; i--)
        {
            var ui = updateWalk[i];
            if (ui is null || ui.IsClose || !ui.uiConfig.isNeedUpdate) continue;
            ui.OnUpdate();
        }
        updateWalk.Clear();
    }

    // ---- lookups ----

    /// <summary>The oldest open view of that name, or null.</summary>
    public BaseUI? GetDynamicUI(string uiName)
    {
        if (openUIs is null) return null;
        foreach (var ui in openUIs)
            if (!ui.IsClose && ui.uiName == uiName) return ui;
        return null;
    }

    /// <summary>The open view of class <typeparamref name="TUI"/>, registered under its class name, or null.</summary>
    public TUI? GetDynamicUI<TUI>() where TUI : BaseUI => GetDynamicUI(typeof(TUI).Name) as TUI;

    public bool IsExistUI(string uiName) => GetDynamicUI(uiName) is not null;

    public int GetExistDynamicUICount() => openUIs?.Count ?? 0;

    public uint GetCurrUIOpenCumsumId() => uiOpenCumsumId;

    // ---- Normal-layer back stack ----

    /// <summary>Pushes a Normal-layer view unless the top shows the same package and component.</summary>
    public bool AddNormalBaseUI(BaseUI ui)
    {
        if (ui.uiConfig.uiLayer != UILayer.Normal) return false;
        var top = normalUIStack.Count > 0 ? normalUIStack[^1] : null;
        if (top is not null && SameScreen(top, ui)) return false;
        normalUIStack.Add(ui);
        return true;
    }

    /// <summary>Takes the view off the back stack wherever it sits, so the stack only holds open views.</summary>
    public bool RemoveNormalBaseUI(BaseUI ui)
    {
        if (ui.uiConfig.uiLayer != UILayer.Normal) return false;
        return normalUIStack.Remove(ui);
    }

    private static bool SameScreen(BaseUI a, BaseUI b) =>
        a.uiConfig.packageName == b.uiConfig.packageName && a.uiConfig.assetName == b.uiConfig.assetName;

    public BaseUI? GetNowBaseUI() => normalUIStack.Count > 0 ? normalUIStack[^1] : null;

    public BaseUI? GetBeforeBaseUI() => normalUIStack.Count > 1 ? normalUIStack[^2] : null;

    public void CloseNowNormalUI()
    {
        var now = GetNowBaseUI();
        if (now is null) return;
        uint id = now.GetCloseMsgId();
        if (id != 0) UICtrlDispatcher.Instance.Dispatch(id, null);
    }

    public void OpenBeforeNormalUI()
    {
        var before = GetBeforeBaseUI();
        if (before is null) return;
        CloseNowNormalUI();
        uint id = before.GetOpenMsgId();
        if (id != 0) UICtrlDispatcher.Instance.Dispatch(id, null);
    }

    // ---- sub-UIs ----

    /// <summary>Builds a component inside a view; null (logged) when its package or component is missing.</summary>
    public SubUI? OpenSubUI(BaseUI parent, string uiName, string packageName, string assetName, bool isFullScreen)
    {
        if (parent.uiComponent is not { IsDisposed: false } parentComponent)
        {
            LogUtil.LogErrorFormat("[UIMgr]OpenSubUI {0} {1}/{2}: the parent view {3} is not open.", uiName, packageName, assetName, parent.uiName);
            return null;
        }
        var sub = new SubUI(uiName, packageName, assetName);
        var obj = LoadUIPackage(packageName) ? UiPackage.CreateObject(packageName, assetName) : null;
        if (obj is not UiComponent component)
        {
            obj?.Dispose();
            LogUtil.LogErrorFormat("[UIMgr]OpenSubUI {0} {1}/{2}: the package or component is missing.", uiName, packageName, assetName);
            return null;
        }
        NameObject(component, uiName, out sub.objectName, out sub.displayName);
        sub.uiObject = component;
        sub.uiComponent = component;
        component.ChildBatching = true;
        if (isFullScreen && stage is not null) component.SetSize(stage.Root.Width, stage.Root.Height);
        (parent.subUIs ??= new List<SubUI>()).Add(sub);
        parentComponent.AddChild(component);
        return sub;
    }

    public void CloseSubUI(BaseUI parent, SubUI sub)
    {
        parent.subUIs?.Remove(sub);
        var component = sub.uiComponent;
        if (component is null) return;
        parent.uiComponent?.RemoveChild(component);
        component.Dispose();
        sub.uiComponent = null;
    }

    public void CloseAllSubUI(BaseUI parent)
    {
        var list = parent.subUIs;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) CloseSubUI(parent, list[i]);
        list.Clear();
        parent.subUIs = null;
    }
}
