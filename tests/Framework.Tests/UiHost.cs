using OrbitCore;
using UiKit;

namespace Framework.Tests;

/// <summary>
/// A launched framework host whose UI manager holds the test package, with one record of view steps and of the
/// UI messages ("name:UIOpened"...). Restores the UI statics it touches.
/// </summary>
internal sealed class UiHost : IDisposable
{
    public readonly FrameworkHost H = new();
    public readonly List<string> Record = new();
    private readonly (uint Id, string Name)[] messages =
        { (AppMsg.UIOpened, "UIOpened"), (AppMsg.UIDestroyed, "UIDestroyed"), (AppMsg.UIHidden, "UIHidden"), (AppMsg.UIDisplayed, "UIDisplayed") };
    private readonly List<Action<object?>> handlers = new();

    public UiHost()
    {
        UiTestPackage.Add();
        foreach (var (id, name) in messages)
        {
            Action<object?> handler = arg => Record.Add(((BaseUI)arg!).uiName + ":" + name);
            handlers.Add(handler);
            AppDispatcher.Instance.AddListener(id, handler);
        }
    }

    public UIMgr Ui => UIMgr.Instance!;

    public UiTestView View(string name, Action<UIConfig>? configure = null, string asset = UiTestPackage.View) =>
        new(name, Record, configure, asset);

    /// <summary>Opens a new view and clears the record.</summary>
    public UiTestView Opened(string name, Action<UIConfig>? configure = null)
    {
        var v = View(name, configure);
        v.Open(null);
        Assert.NotNull(v.uiComponent);
        Record.Clear();
        return v;
    }

    /// <summary>The record's entries of one view, without its name.</summary>
    public IEnumerable<string> Of(string name) => Record.Where(r => r.StartsWith(name + ":", StringComparison.Ordinal)).Select(r => r[(name.Length + 1)..]);

    public void Dispose()
    {
        for (int i = 0; i < messages.Length; i++) AppDispatcher.Instance.RemoveListener(messages[i].Id, handlers[i]);
        H.Host.Clock.TimeScale = 1f;
        H.Dispose();
    }
}
