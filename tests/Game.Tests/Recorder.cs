/*
 * Lets a test see what the dispatchers post and which windows are opened. The three factories do
 * the same work on different dispatchers: each adds one listener per id, and those listeners
 * append to the same list in arrival order. Nothing here removes a listener, so a recorder goes on
 * collecting for as long as its dispatcher holds them. The UI controller takes the place of a
 * window under its registered name and keeps the arguments it was opened with.
 */
using OrbitCore;

namespace Game.Tests;

/// <summary>Collects what a dispatcher posts for some ids, and a UI controller that records its opens.</summary>
public sealed class Recorder
{
    public readonly List<(uint Id, object? Arg)> Posts = new();

    public static Recorder OnModel(params uint[] ids)
    {
        var r = new Recorder();
        // The loop gives each pass its own id variable, so each listener tags its posts with the
        // id it was added for.
        foreach (var id in ids) ModelDispatcher.Instance.AddListener(id, a => r.Posts.Add((id, a)));
        return r;
    }

    public static Recorder OnGame(params uint[] ids)
    {
        var r = new Recorder();
        foreach (var id in ids) GameDispatcher.Instance.AddListener(id, a => r.Posts.Add((id, a)));
        return r;
    }

    public static Recorder OnUICtrl(params uint[] ids)
    {
        var r = new Recorder();
        foreach (var id in ids) UICtrlDispatcher.Instance.AddListener(id, a => r.Posts.Add((id, a)));
        return r;
    }

    /// <summary>
    /// The query is lazy and reads Posts at each enumeration, so posts made after the call are
    /// included too.
    /// </summary>
    public IEnumerable<object?> Args(uint id) => Posts.Where(p => p.Id == id).Select(p => p.Arg);
}

/// <summary>A UI controller that only counts its opens.</summary>
public sealed class OpenCounter : BaseUICtrl
{
    public int Opens;
    public readonly List<object?> Args = new();

    public static OpenCounter Register(string name)
    {
        var c = new OpenCounter();
        ModuleMgr.Instance.RegisterUICtrl(name, c);
        return c;
    }

    protected override void OnInit() { }
    protected override void OnDispose() { }
    public override void OpenUI(object? args)
    {
        Opens++;
        Args.Add(args);
    }

    public override void CloseUI(object? args) { }
}
