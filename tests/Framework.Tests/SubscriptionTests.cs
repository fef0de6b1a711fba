/*
 * Checks that listeners added through a recorder are removed together, without the owner writing
 * any removal. One test drives a controller through two rounds of Init and Dispose and dispatches
 * the same messages in between; the other uses a Subscriptions object directly. Both write what
 * they hear into one list, so a listener left behind shows up as an extra entry. The dispatchers
 * are shared instances, so the messages reach whatever is registered at that moment.
 */
using OrbitCore;

namespace Framework.Tests;

/// <summary>Listeners declared once through <see cref="Subscriptions"/> or a module's <c>Listen</c>, and removed by the recorder.</summary>
public sealed class SubscriptionTests : IDisposable
{
    private readonly FrameworkHost _h = new(launch: false);
    private readonly List<string> _heard = new();

    public void Dispose() => _h.Dispose();

    /// <summary>A controller that listens on two dispatchers, on two keys with one handler and once ahead of the others, and writes no removal.</summary>
    private sealed class ListeningCtrl(List<string> heard) : BaseCtrl
    {
        protected override void OnInit() { }
        protected override void OnDispose() { }

        protected override void AddListener()
        {
            Listen(ctrlDispatcher, CtrlMsg.GameStart, _ => heard.Add("start"));
            Listen(AppDispatcher.Instance, AppMsg.ShowTips, Heard);
            // Added after the Heard listener on the same key but expected to run before it, which
            // gives "first" and then "tips".
            ListenFirst(AppDispatcher.Instance, AppMsg.ShowTips, _ => heard.Add("first"));
            Listen(AppDispatcher.Instance, AppMsg.ShowToast, Heard);
        }

        /// <summary>
        /// The payload must be a string, since anything else would fail at the cast.
        /// </summary>
        private void Heard(object? text) => heard.Add((string)text!);
    }

    private void DispatchAll()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, "tips");
        AppDispatcher.Instance.Dispatch(AppMsg.ShowToast, "toast");
    }

    private static bool AnyListener() =>
        CtrlDispatcher.Instance.HasListener(CtrlMsg.GameStart) || AppDispatcher.Instance.HasListener(AppMsg.ShowTips) ||
        AppDispatcher.Instance.HasListener(AppMsg.ShowToast);

    [Fact]
    public void A_disposed_controller_leaves_no_listener_and_a_second_run_hears_each_message_once()
    {
        var ctrl = new ListeningCtrl(_heard);
        ctrl.Init();
        DispatchAll();
        Assert.Equal(new[] { "start", "first", "tips", "toast" }, _heard);

        ctrl.Dispose();
        Assert.False(AnyListener());
        DispatchAll();
        // The count stays at four, so the second round of messages reached nobody.
        Assert.Equal(4, _heard.Count);

        // Starting again after a dispose must add the listeners anew. One that had survived the
        // first run would be heard twice here.
        ctrl.Init();
        DispatchAll();
        Assert.Equal(new[] { "start", "first", "tips", "toast", "start", "first", "tips", "toast" }, _heard);
        ctrl.Dispose();
        Assert.False(AnyListener());
    }

    [Fact]
    public void Clear_removes_only_what_was_added_through_it_and_a_missing_dispatcher_adds_nothing()
    {
        var own = new Subscriptions();
        // Added directly on the dispatcher, so the recorder doesn't know it and Clear must leave
        // it in place.
        AppDispatcher.Instance.AddListener(AppMsg.ShowTips, _ => _heard.Add("other"));
        own.Listen(AppDispatcher.Instance, AppMsg.ShowTips, _ => _heard.Add("own"));
        // The cast gives the null a type, so the compiler can choose the overload. Nothing is
        // recorded for it, hence the count of one.
        own.Listen((CtrlDispatcher?)null, CtrlMsg.GameStart, _ => _heard.Add("never"));
        Assert.Equal(1, own.Count);

        own.Clear();
        Assert.Equal(0, own.Count);
        AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, null);
        Assert.Equal(new[] { "other" }, _heard);

        // Clearing an empty recorder must do no harm, and the recorder must still accept listeners
        // afterwards.
        own.Clear();
        own.Listen(AppDispatcher.Instance, AppMsg.ShowTips, _ => _heard.Add("again"));
        AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, null);
        Assert.Equal(new[] { "other", "other", "again" }, _heard);
    }
}
