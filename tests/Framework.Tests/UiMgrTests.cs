/*
 * Checks how the UI manager opens, hides, queues, stacks, updates and closes views, and how it
 * lends layer windows to loose objects. Each test creates its own UiHost, which supplies the
 * manager as Ui and the shared step record as Record. Views are mostly UiTestView, which writes
 * its steps to that record, so a test can compare the order of steps with the manager's lists.
 * Views with a close animation stay alive after Close until the host has stepped enough time,
 * which is why several tests assert both before and after StepSecondsOf.
 */
using System.Numerics;
using OrbitCore;
using UiKit;

namespace Framework.Tests;

public sealed class UiMgrTests
{
    [Fact]
    public void Init_builds_the_roots_the_stage_and_eleven_layer_windows_100_apart()
    {
        using var u = new UiHost();
        var ui = u.Ui;
        var uiRoot = RootObjectConst.UIRoot!;
        Assert.Equal("[UI]", uiRoot.Name);
        Assert.Same(RootObjectConst.FrameRoot, uiRoot.Parent);
        Assert.Equal(new Vector3(10000, 10000, 0), uiRoot.Position);
        Assert.Equal(LayerConst.UILayer, uiRoot.Layer);
        Assert.Same(uiRoot, ui.Stage!.GameObject.Parent);
        Assert.Equal("[UICache]", RootObjectConst.UICacheRoot!.Name);
        Assert.Same(RootObjectConst.UICacheRoot, ui.Stage.ParkingParent);
        Assert.Equal((1080, 1920), (ui.Stage.DesignWidth, ui.Stage.DesignHeight));

        var windows = ui.GetGRootAllUI().OfType<UiWindow>().ToList();
        Assert.Equal(UILayerConst.LayerNames, windows.Select(w => w.Name));
        // The layer's enum value is both its index into LayerNames and the source of its sorting
        // order, so layer 3 must sort at 300. Reordering the enum without the name table breaks
        // this.
        for (int k = 0; k <= (int)UILayer.System; k++)
        {
            var w = ui.GetLayerWindow((UILayer)k)!;
            Assert.Equal((UILayerConst.LayerNames[k], 100 * k), (w.Name, w.SortingOrder));
        }
        Assert.Null(ui.GetLayerWindow(UILayer.None));

        // The count is compared with its earlier value because the list may already hold packages.
        // The second registration of the same name must add nothing.
        int before = ui.CommonPackages.Count;
        ui.RegisterCommonPackage("C001_common");
        ui.RegisterCommonPackage("C001_common");
        Assert.Equal(before + 1, ui.CommonPackages.Count);
    }

    [Fact]
    public void Open_and_close_run_their_steps_in_order_and_place_the_view_on_top_of_its_layer()
    {
        using var u = new UiHost();
        // This view stays open for the whole test. It gives the cumulative open id something to
        // count from, and it is the one view left once Main is gone.
        var first = u.Opened("First");
        var v = u.View("Main");
        v.Open("arg");
        // A plain "Open" also proves the view was in OpenUIs by the time OnOpen ran, since
        // UiTestView would otherwise write "Open(not listed)". UIOpened is not a step of the view
        // itself and must come last.
        Assert.Equal(new[] { "Bind", "BeforeOpen", "Open", "AddListener", "UIOpened" }, u.Of("Main"));
        Assert.Equal("(Main)com_view", v.displayName);
        Assert.Equal("com_view", v.objectName);
        Assert.Equal(first.openCumsumId + 1, v.openCumsumId);
        Assert.Equal(v.openCumsumId, u.Ui.GetCurrUIOpenCumsumId());
        var popup = u.Ui.GetLayerWindow(UILayer.Popup)!;
        // UiTestView asks for the Popup layer, and the last child of that window is the topmost
        // one.
        Assert.Same(v.uiComponent, popup.GetChildAt(popup.ChildCount - 1));
        Assert.Equal(u.Ui.GRoot!.Size, v.uiComponent!.Size);

        u.Record.Clear();
        v.Close();
        // The second Close must do nothing: the four steps below would appear twice if it ran the
        // teardown again.
        v.Close();
        Assert.Equal(new[] { "RemoveListener", "Close", "Destroy", "UIDestroyed" }, u.Of("Main"));
        Assert.True(v.IsClose);
        Assert.Null(v.uiComponent);
        Assert.Same(first, Assert.Single(u.Ui.OpenUIs));
    }

    [Fact]
    public void Hide_and_display_keep_the_view_open_and_send_their_messages()
    {
        using var u = new UiHost();
        var v = u.Opened("V");
        // Kept in a local so that both checks look at the same component, which shows that hiding
        // changes visibility and does not rebuild the view.
        var component = v.uiComponent!;
        u.Ui.Internal_HideUI(v);
        Assert.False(component.Visible);
        u.Ui.Internal_DisplayUI(v, null);
        Assert.True(component.Visible);
        // None of the opening steps are in this list, so it also relies on Opened leaving them out
        // of the record.
        Assert.Equal(new[] { "UIHidden", "UIDisplayed" }, u.Of("V"));
        Assert.Single(u.Ui.OpenUIs);
    }

    /// <summary>
    /// Columns are the case name, the uiName to set, the asset to ask for and a fragment of the
    /// expected log. Each row spoils one input; the package is spoiled through the case name in the
    /// test body.
    /// </summary>
    public static TheoryData<string, string?, string, string> BadOpens => new()
    {
        { "no name", null, UiTestPackage.View, "UI Name Is Null" },
        { "no package", "V", UiTestPackage.View, "cannot be loaded" },
        { "no component", "V", "com_missing", "no such component" },
    };

    [Theory]
    [MemberData(nameof(BadOpens))]
    public void A_view_that_cannot_be_built_is_logged_not_opened_and_does_not_hold_up_the_queue(string caseName, string? uiName, string asset, string logged)
    {
        using var u = new UiHost();
        var bad = new UiTestView("Bad", u.Record, c =>
        {
            if (caseName == "no package") c.packageName = "U999_missing";
        }, asset);
        // The constructor has already set uiName to "Bad", so the null has to be assigned
        // afterwards. Steps are recorded under the view's private name, so looking up "Bad" still
        // works.
        bad.uiName = uiName;
        var next = u.View("Next");
        // The bad view takes the head of the queue first. If its failure left it there, Next would
        // wait forever; the final count of 1 is Next alone.
        bad.OpenSequence(null);
        next.OpenSequence(null);

        Assert.Contains(u.H.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        Assert.Empty(u.Of("Bad"));
        Assert.Null(bad.uiComponent);
        Assert.Same(next, Assert.Single(u.Ui.OpenUIs));
        Assert.Equal(1, u.Ui.UISequenceCount);
    }

    [Fact]
    public void Queued_views_open_one_at_a_time_each_after_the_previous_is_destroyed()
    {
        using var u = new UiHost();
        // The close animation puts time between Close and destruction, which lets the test tell
        // whether the queue waits for the one or the other.
        var a = u.View("A", c => c.isCloseAnim = true);
        var b = u.View("B");
        var c = u.View("C");
        var plain = u.View("Plain");
        a.OpenSequence(1);
        b.OpenSequence(2);
        c.OpenSequence(3);
        // A direct Open does not wait for the queue, so Plain opens while B and C are still held
        // back behind A.
        plain.Open(null);
        Assert.Equal(new BaseUI[] { a, plain }, u.Ui.OpenUIs);

        a.Close();
        // A is closed but still animating here, so B must not be built yet. Stepping 0.35 seconds
        // takes A past its animation and destruction, and B then opens.
        Assert.Null(b.uiComponent);
        u.H.StepSecondsOf(0.35f);
        Assert.Equal(new BaseUI[] { plain, b }, u.Ui.OpenUIs);
        // The argument given to OpenSequence is held while the view waits and reaches it when it
        // opens.
        Assert.Equal(2, b.openArgs);
        // B and C have no close animation, so closing them moves the queue on without stepping any
        // frames.
        b.Close();
        Assert.Equal(new BaseUI[] { plain, c }, u.Ui.OpenUIs);
        c.Close();
        Assert.Equal(0, u.Ui.UISequenceCount);
    }

    [Fact]
    public void The_queue_moves_on_when_a_waiting_view_was_closed_or_an_opened_head_is_removed()
    {
        using var u = new UiHost();
        var a = u.View("A");
        var closed = u.View("Closed");
        var b = u.View("B");
        var c = u.View("C");
        var d = u.View("D");
        // Opening and closing the view before it is queued puts it in the closed state that the
        // queue has to recognise later.
        closed.Open(null);
        closed.Close();
        a.OpenSequence(null);
        closed.OpenSequence(null);
        b.OpenSequence(null);
        c.OpenSequence(null);
        d.OpenSequence(null);

        // The closed view's open is skipped when it reaches the head; it must not stall the queue.
        a.Close();
        Assert.Same(b, u.Ui.OpenUIs[^1]);
        // Five views were queued. A has left and Closed was skipped, leaving B, C and D: an open
        // head still counts until it is destroyed or removed.
        Assert.Equal(3, u.Ui.UISequenceCount);

        // Removing an opened head lets the next view open; removing a waiting one does not open anything.
        u.Ui.RemoveUISequence(d);
        Assert.Equal(2, u.Ui.UISequenceCount);
        u.Ui.RemoveUISequence(b);
        Assert.Same(c, u.Ui.OpenUIs[^1]);
        // Removal from the queue does not close the view. B stays alive beside C, and its later
        // Close must not move the queue on again, because it no longer holds the head.
        Assert.NotNull(b.uiComponent);
        b.Close();
        Assert.Same(c, u.Ui.OpenUIs[^1]);

        // With the queue emptied, destroying C finds nothing to open next.
        u.Ui.ClearUISequence();
        c.Close();
        Assert.Equal(0, u.Ui.UISequenceCount);
        Assert.Null(d.uiComponent);
    }

    [Fact]
    public void The_normal_stack_keeps_one_entry_per_screen_and_drops_views_that_close_below_the_top()
    {
        using var u = new UiHost();
        void Normal(UIConfig c) => c.uiLayer = UILayer.Normal;
        var first = u.Opened("First", Normal);
        // Same shows the same package and asset as First, so it counts as the same screen and gets
        // no second stack entry.
        var same = u.Opened("Same", Normal);
        Assert.Same(first, Assert.Single(u.Ui.NormalUIStack));
        // Closing the view that was not stacked must leave First's entry alone, even though both
        // show the same screen.
        same.Close();
        Assert.Same(first, Assert.Single(u.Ui.NormalUIStack));

        // A different asset makes this a second screen, so it is stacked above First. Popup,
        // opened next, lies in another layer and stays off the stack, which is why removing it
        // returns false.
        var other = u.View("Other", c => c.uiLayer = UILayer.Normal, UiTestPackage.Other);
        other.Open(null);
        var popup = u.Opened("Popup");
        Assert.Equal(new BaseUI[] { first, other }, u.Ui.NormalUIStack);
        Assert.Same(other, u.Ui.GetNowBaseUI());
        Assert.Same(first, u.Ui.GetBeforeBaseUI());
        Assert.False(u.Ui.RemoveNormalBaseUI(popup));

        // First lies below the top here, so its entry has to be found and taken out of the middle
        // rather than popped. One entry then remains, and there is no view before it.
        first.Close();
        Assert.Same(other, Assert.Single(u.Ui.NormalUIStack));
        Assert.Null(u.Ui.GetBeforeBaseUI());
        Assert.Null(u.Ui.GetDynamicUI("First"));
    }

    [Fact]
    public void Back_navigation_dispatches_the_close_id_of_the_top_and_the_open_id_of_the_view_below()
    {
        using var u = new UiHost();
        var sent = new List<string>();
        // The delegates are kept in variables because the finally block must remove the very ones
        // that were added. The dispatcher is a shared instance, so leftover listeners would reach
        // later tests.
        Action<object?> close = _ => sent.Add("close"), open = _ => sent.Add("open");
        const uint CloseId = 0x7F00_0001, OpenId = 0x7F00_0002;
        UICtrlDispatcher.Instance.AddListener(CloseId, close);
        UICtrlDispatcher.Instance.AddListener(OpenId, open);
        try
        {
            u.Opened("Below", c => { c.uiLayer = UILayer.Normal; c.openMsgId = OpenId; });
            // With one entry on the stack there is nothing to go back to, so no message may be
            // sent.
            u.Ui.OpenBeforeNormalUI();
            Assert.Empty(sent);

            var top = u.View("Top", c => { c.uiLayer = UILayer.Normal; c.closeMsgId = CloseId; }, UiTestPackage.Other);
            top.Open(null);
            u.Ui.OpenBeforeNormalUI();
            // The order matters: the top view's close id goes out before the open id of the view
            // below.
            Assert.Equal(new[] { "close", "open" }, sent);
        }
        finally
        {
            UICtrlDispatcher.Instance.RemoveListener(CloseId, close);
            UICtrlDispatcher.Instance.RemoveListener(OpenId, open);
        }
    }

    [Fact]
    public void Scene_input_is_off_while_any_full_screen_view_lives_including_its_close_animation()
    {
        using var u = new UiHost();
        var a = u.Opened("A", c => c.isFullScreen = true);
        var b = u.Opened("B", c => { c.isFullScreen = true; c.isCloseAnim = true; });
        Assert.Equal(2, u.Ui.FullScreenUICount);
        Assert.False(u.Ui.IsSceneInputEnabled);
        // A has no close animation, so it stops counting at once, but B still keeps scene input
        // off. Input depends on the number of full-screen views, not on the last one closed.
        a.Close();
        Assert.False(u.Ui.IsSceneInputEnabled);
        b.Close();
        // B has been closed but is still on screen during its animation, so it holds its count
        // until it is destroyed.
        Assert.False(u.Ui.IsSceneInputEnabled);
        u.H.StepSecondsOf(0.35f);
        Assert.Equal(0, u.Ui.FullScreenUICount);
        Assert.True(u.Ui.IsSceneInputEnabled);
    }

    [Fact]
    public void A_view_that_closes_itself_while_opening_is_not_counted_updated_or_animated()
    {
        using var u = new UiHost();
        // Each flag would leave its own trace if opening carried on after the view closed itself:
        // a full-screen count, an entry in UpdateUIs and an open tween.
        var v = u.View("Self", c => { c.isFullScreen = true; c.isNeedUpdate = true; c.isOpenAnim = true; });
        // WhenOpen runs inside OnOpen, so the view is closed in the middle of the manager's open
        // steps, and the manager has to notice this before it goes on.
        v.WhenOpen = view => view.Close();
        v.Open(null);
        Assert.Empty(u.Ui.OpenUIs);
        Assert.Empty(u.Ui.UpdateUIs);
        Assert.Equal(0, u.Ui.FullScreenUICount);
        Assert.True(u.Ui.IsSceneInputEnabled);
        Assert.Null(v.openTweener);
    }

    [Fact]
    public void Update_walks_newest_first_and_skips_a_view_closed_during_the_walk()
    {
        using var u = new UiHost();
        var order = new List<string>();
        var old = u.Opened("Old", c => c.isNeedUpdate = true);
        var mid = u.Opened("Mid", c => c.isNeedUpdate = true);
        // Young is the last of three entries and is updated first. Its callback removes Old at
        // index 0, which shifts Mid to 0 and Young to 1, so a walk that just stepped from index 2
        // to 1 would meet Young again.
        var young = new UpdatingView(u.Record, () => { order.Add("Young"); old.Close(); });
        young.Open(null);
        // The counts are taken now because updates may already have run while the views were being
        // opened.
        int oldBefore = old.Updates, midBefore = mid.Updates;
        u.H.Frames(1);
        // Closing an older view mid-walk neither repeats the current view nor skips the others.
        Assert.Equal(new[] { "Young" }, order);
        Assert.Equal(midBefore + 1, mid.Updates);
        Assert.Equal(oldBefore, old.Updates);
        Assert.Equal(new BaseUI[] { mid, young }, u.Ui.UpdateUIs);
    }

    /// <summary>
    /// A view whose update runs a callback, which the sealed UiTestView cannot do since its
    /// OnUpdate just counts. It writes its destroy step in the same "name:Step" form.
    /// </summary>
    private sealed class UpdatingView : BaseUI
    {
        private readonly List<string> record;
        private readonly Action onUpdate;

        public UpdatingView(List<string> record, Action onUpdate) : base(null)
        {
            this.record = record;
            this.onUpdate = onUpdate;
            uiName = "Young";
        }

        protected override void OnInitConfig(UIConfig config)
        {
            config.packageName = UiTestPackage.Name;
            config.assetName = UiTestPackage.Other;
            config.uiLayer = UILayer.Top;
            config.isNeedUpdate = true;
        }
        public override void OnUpdate() => onUpdate();
        protected override void OnDestroyUI() => record.Add("Young:Destroy");
    }

    [Fact]
    public void Closing_all_goes_newest_first_and_a_scene_switch_closes_only_flagged_views()
    {
        using var u = new UiHost();
        u.Opened("A", c => c.isCloseOnSwitchScene = true);
        var b = u.Opened("B");
        var b2 = u.Opened("B2");
        // Renaming after opening gives two open views the same uiName. The lookup must return the
        // older one, while the record still calls this view "B2".
        b2.uiName = "B";
        u.Opened("C", c => c.isCloseOnSwitchScene = true);
        Assert.Same(b, u.Ui.GetDynamicUI("B"));
        Assert.True(u.Ui.IsExistUI("C"));

        u.Ui.SwitchSceneCloseAllUI();
        // A and C carry the flag and close newest first, so C is destroyed before A. The two
        // unflagged views keep their order in the list.
        Assert.Equal(new[] { "C:Destroy", "A:Destroy" }, u.Record.Where(r => r.EndsWith(":Destroy", StringComparison.Ordinal)));
        Assert.Equal(new BaseUI[] { b, b2 }, u.Ui.OpenUIs);

        u.Record.Clear();
        u.Ui.CloseAllUI();
        Assert.Equal(new[] { "B2:Destroy", "B:Destroy" }, u.Record.Where(r => r.EndsWith(":Destroy", StringComparison.Ordinal)));
        Assert.Equal(0, u.Ui.GetExistDynamicUICount());
    }

    [Fact]
    public void Disposing_all_finishes_every_destroy_step_before_the_packages_go()
    {
        using var u = new UiHost();
        var alive = new List<bool>();
        // A is opened through the queue and has both a mask and a close animation, so disposal has
        // to finish an animation, free a mask and deal with the view waiting behind A.
        var a = u.View("A", c => { c.isCloseAnim = true; c.isMask = true; });
        a.OpenSequence(null);
        var queued = u.View("Queued");
        queued.OpenSequence(null);
        var b = u.Opened("B", c => c.isCloseAnim = true);
        u.Record.Clear();
        AppDispatcher.Instance.AddListener(AppMsg.UIDestroyed, OnDestroyed);
        // No frames are stepped after this call, so both close animations must be brought to their
        // end inside it.
        try { u.Ui.DisposeAllUI(); }
        finally { AppDispatcher.Instance.RemoveListener(AppMsg.UIDestroyed, OnDestroyed); }

        Assert.Equal(new[] { true, true }, alive);
        Assert.Equal(new[] { "CloseAnimEnd", "Destroy" }, u.Of("B").Where(s => s is "CloseAnimEnd" or "Destroy"));
        Assert.Equal(new[] { "CloseAnimEnd", "Destroy" }, u.Of("A").Where(s => s is "CloseAnimEnd" or "Destroy"));
        Assert.True(u.Record.IndexOf("B:Destroy") < u.Record.IndexOf("A:Destroy"));
        // Destroying A would normally let the next queued view open. During disposal it must not,
        // so Queued records no step.
        Assert.Empty(u.Of("Queued"));
        Assert.Null(UiPackage.GetByName(UiTestPackage.Name));
        Assert.Null(a.maskGraph);
        Assert.Null(b.closeTweener);

        // Runs at each UIDestroyed message and notes whether the package is still loaded. Two true
        // values mean both views were destroyed before it was removed.
        void OnDestroyed(object? _) => alive.Add(UiPackage.GetByName(UiTestPackage.Name) is not null);
    }

    [Fact]
    public void Sub_UIs_are_built_inside_the_view_and_destroyed_with_it()
    {
        using var u = new UiHost();
        var v = u.Opened("V");
        // The last argument decides the size: false keeps the component's own 800 by 600, true
        // stretches it to the size of the root.
        var one = u.Ui.OpenSubUI(v, "One", UiTestPackage.Name, UiTestPackage.Other, false)!;
        var two = u.Ui.OpenSubUI(v, "Two", UiTestPackage.Name, UiTestPackage.Other, true)!;
        Assert.Equal(new[] { one, two }, v.subUIs);
        Assert.Equal("(Two)com_other", two.displayName);
        Assert.Same(v.uiComponent, two.uiComponent!.Parent);
        Assert.Equal(u.Ui.GRoot!.Size, two.uiComponent.Size);
        Assert.Equal(new Vector2(800, 600), one.uiComponent!.Size);
        Assert.Null(u.Ui.OpenSubUI(v, "Missing", UiTestPackage.Name, "com_missing", false));
        Assert.Contains(u.H.Errors, e => e.Contains("OpenSubUI Missing", StringComparison.Ordinal));

        // The component is held in a local so that its disposal can still be checked after the sub
        // UI is closed.
        var oneComponent = one.uiComponent;
        u.Ui.CloseSubUI(v, one);
        Assert.True(oneComponent.IsDisposed);
        Assert.Single(v.subUIs!);
        var twoComponent = two.uiComponent;
        v.Close();
        Assert.True(twoComponent.IsDisposed);
        Assert.Null(v.subUIs);
    }

    [Fact]
    public void Objects_moved_into_a_layer_return_to_their_first_parent_and_index()
    {
        using var u = new UiHost();
        var parent = new UiComponent { Name = "parent" };
        parent.SetXY(100, 50);
        u.Ui.GRoot!.AddChild(parent);
        var kids = Enumerable.Range(0, 3).Select(i => { var g = new UiGraph { Name = "k" + i }; g.SetXY(10 * i, 20); parent.AddChild(g); return g; }).ToArray();
        var moved = kids[1];

        u.Ui.SetGObjectUILayer(UILayer.Tips, moved);
        // The second move starts from the Tips window, but the remembered home must stay the first
        // parent, or the reset would put the object back into Tips.
        u.Ui.SetGObjectUILayer(UILayer.Top, moved);
        var top = u.Ui.GetLayerWindow(UILayer.Top)!;
        Assert.Same(top, moved.Parent);
        // The object keeps its place on screen: its own (10, 20) plus the parent's (100, 50) gives
        // (110, 70).
        Assert.Equal(new Vector2(110, 70), moved.Position);

        u.Ui.ResetGObjectUILayer(moved);
        Assert.Same(parent, moved.Parent);
        Assert.Equal(1, parent.GetChildIndex(moved));
        Assert.Equal(new Vector2(10, 20), moved.Position);
        // The record was used up by the first reset, so a second one must leave the object where
        // it is.
        u.Ui.ResetGObjectUILayer(moved);
        Assert.Same(parent, moved.Parent);

        // An old parent now holding fewer children than the remembered index gets the object at the end.
        u.Ui.SetGObjectUILayer(UILayer.Top, kids[2]);
        parent.RemoveChild(kids[0]);
        parent.RemoveChild(kids[1]);
        u.Ui.ResetGObjectUILayer(kids[2]);
        Assert.Same(kids[2], parent.GetChildAt(parent.ChildCount - 1));
    }

    [Fact]
    public void Records_of_moved_objects_that_were_disposed_are_dropped_at_the_next_move()
    {
        using var u = new UiHost();
        var parent = new UiComponent { Name = "parent" };
        u.Ui.GRoot!.AddChild(parent);
        var gone = new UiGraph { Name = "gone" };
        var orphan = new UiGraph { Name = "orphan" };
        var kept = new UiGraph { Name = "kept" };
        parent.AddChild(gone);
        parent.AddChild(orphan);
        var other = new UiComponent { Name = "other" };
        u.Ui.GRoot.AddChild(other);
        other.AddChild(kept);

        u.Ui.SetGObjectUILayer(UILayer.Top, gone, orphan);
        // The two records go stale in different ways: gone is itself disposed, while orphan loses
        // the parent it should return to. Neither is dropped until the next move, after which
        // kept's record is the one left.
        gone.Dispose();
        parent.Dispose();
        u.Ui.SetGObjectUILayer(UILayer.Top, kept);
        Assert.Equal(1, u.Ui.MovedObjectCount);

        u.Ui.ResetGObjectUILayer(kept);
        Assert.Same(other, kept.Parent);
        Assert.Equal(0, u.Ui.MovedObjectCount);
    }
}
