/*
 * A configurable view that lets tests observe and interrupt its life cycle. Each overridden step
 * appends to a list shared with the test, so steps of several views can be compared in one order.
 */
using OrbitCore;

namespace Framework.Tests;

/// <summary>A view of the test package that writes each of its steps as "name:Step" to a shared record.</summary>
internal sealed class UiTestView : BaseUI
{
    /// <summary>
    /// Kept apart from uiName, which tests change, so the record's prefix stays the same.
    /// </summary>
    private readonly string name;
    private readonly List<string> record;
    private readonly Action<UIConfig>? configure;
    private readonly string asset;

    public UiTestView(string name, List<string> record, Action<UIConfig>? configure = null, string asset = UiTestPackage.View) : base(null)
    {
        this.name = name;
        this.record = record;
        this.configure = configure;
        this.asset = asset;
        uiName = name;
    }

    /// <summary>Runs inside <c>OnOpen</c>, after the step is recorded.</summary>
    public Action<UiTestView>? WhenOpen;
    /// <summary>Runs inside <c>OnDestroyUI</c>, after the step is recorded.</summary>
    public Action<UiTestView>? WhenDestroy;
    /// <summary>
    /// Updates are counted rather than recorded, because an entry per frame would swamp the step
    /// lists.
    /// </summary>
    public int Updates;
    public int LanguageSwitches;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = UiTestPackage.Name;
        config.assetName = asset;
        config.uiLayer = UILayer.Popup;
        // Runs last so that a test can override the package, asset and layer set above.
        configure?.Invoke(config);
    }

    private void Add(string step) => record.Add(name + ":" + step);

    protected override void OnBind() => Add("Bind");
    protected override void OnBeforeOpen(object? args) => Add("BeforeOpen");
    protected override void OnOpen(object? args)
    {
        // The suffix appears if the manager runs OnOpen before listing the view, which makes an
        // exact comparison of steps fail.
        Add("Open" + (UIMgr.Instance!.OpenUIs.Contains(this) ? "" : "(not listed)"));
        WhenOpen?.Invoke(this);
    }
    protected override void AddListener() => Add("AddListener");
    protected override void OnOpenAnimEnd() => Add("OpenAnimEnd");
    protected override void RemoveListener() => Add("RemoveListener");
    protected override void OnClose() => Add("Close");
    protected override void OnCloseAnimEnd() => Add("CloseAnimEnd");
    protected override void OnDestroyUI()
    {
        Add("Destroy");
        WhenDestroy?.Invoke(this);
    }
    public override void OnUpdate() => Updates++;
    protected override void OnSwitchLanguage() => LanguageSwitches++;
}
