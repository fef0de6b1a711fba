/*
 * Registers a small feature table and checks that models, controllers and windows land in
 * ModuleMgr under their class names, then opens a window through its controller type. The nested
 * classes are the table's subjects, and the model and controller constructors raise the static
 * made counter, which shows at which step an object is created. RegisterAll runs the four
 * registration steps, and InitAllModules must follow before the window is opened. UiHost supplies
 * the UI environment for the life of each test.
 */
using OrbitCore;
using UiKit;

namespace Framework.Tests;

/// <summary>A feature table registers each kind in table order under class names; a new pop-up is one line.</summary>
public sealed class FeatureTests : IDisposable
{
    private readonly UiHost _ui = new();
    private static int made;

    /// <summary>
    /// The counter is static and outlives a test instance, so it is reset before each test.
    /// </summary>
    public FeatureTests() => made = 0;

    public void Dispose() => _ui.Dispose();

    private sealed class FirstCtrl : BaseCtrl
    {
        public FirstCtrl() => made++;
        protected override void OnInit() { }
        protected override void OnDispose() { }
    }

    private sealed class LastModel : BaseModel
    {
        public LastModel() => made++;
        protected override void OnInit() { }
        protected override void OnDispose() { }
    }

    // A pop-up as a newcomer writes it: a model, a view on the test package and the controller that opens it.
    private sealed class NotesModel : BaseModel
    {
        public string Text = "";
        public NotesModel() => made++;
        protected override void OnInit() { }
        protected override void OnDispose() { }
    }

    // Its component class: no package binder lists it; the view's declaration binds it.
    private sealed class NotesView : UiComponent
    {
        public UiTextField? label;

        protected override void OnConstructed()
        {
            base.OnConstructed();
            // The cast gives null when the child is missing or is not a text field, and OnOpen
            // would then fail on label.
            label = GetChild("label") as UiTextField;
        }
    }

    /// <summary>
    /// Names the package item that NotesView is bound to, the layer and the mask; the mask is read
    /// back later through uiConfig.isMask.
    /// </summary>
    [UIView(UiTestPackage.Name, UiTestPackage.View, UILayer.Popup, Mask = true)]
    private sealed class NotesUI : BaseUI<NotesUICtrl, NotesView>
    {
        public NotesUI(NotesUICtrl ctrl) : base(ctrl) { }

        /// <summary>
        /// Joins the model's text and the argument given to OpenUI, so "Notes " and "open" show as
        /// "Notes open".
        /// </summary>
        protected override void OnOpen(object? args) => view!.label!.Text = ModuleMgr.Instance.GetModel<NotesModel>()!.Text + args;
    }

    private sealed class NotesUICtrl : SingleViewUICtrl<NotesUI>
    {
        public NotesUICtrl() => made++;
        protected override NotesUI CreateUI() => new(this);
    }

    /// <summary>
    /// The entries mix the kinds on purpose of order: each registration step picks out its own kind
    /// and keeps the table order, so NotesModel comes before LastModel although a controller stands
    /// first.
    /// </summary>
    private static readonly Feature[] Table =
    {
        Feature.Ctrl<FirstCtrl>(),
        Feature.Window<NotesUI, NotesUICtrl>().WithModel<NotesModel>(),
        Feature.Model<LastModel>(),
    };

    private static void RegisterAll()
    {
        Feature.RegisterModels(Table);
        Feature.RegisterUITypes(Table);
        Feature.RegisterCtrls(Table);
        Feature.RegisterUICtrls(Table);
    }

    [Fact]
    public void Each_kind_is_registered_in_table_order_under_its_class_name_and_made_at_its_own_step()
    {
        var mgr = ModuleMgr.Instance;
        Assert.Equal(0, made);
        Feature.RegisterModels(Table);
        Assert.Equal(new[] { "NotesModel", "LastModel" }, mgr.Models.Select(m => m.modelName));
        Assert.Equal(2, made);
        // Registering models creates the two models and leaves the controllers alone, even though
        // the same table holds them.
        Assert.Empty(mgr.Ctrls);
        Feature.RegisterUITypes(Table);
        Feature.RegisterCtrls(Table);
        Feature.RegisterUICtrls(Table);
        Assert.Equal(new[] { "FirstCtrl" }, mgr.Ctrls.Select(c => c.ctrlName));
        Assert.Equal(new[] { "NotesUICtrl" }, mgr.UICtrls.Select(c => c.ctrlName));
        Assert.Equal(new[] { KeyValuePair.Create("NotesUI", typeof(NotesUI)) }, mgr.UITypes);
        // Two models and two controllers make four. The window is registered as a type only and is
        // created later, when its controller opens it.
        Assert.Equal(4, made);
    }

    [Fact]
    public void A_window_registered_by_one_line_opens_by_its_controller_type_and_reads_its_model()
    {
        RegisterAll();
        var mgr = ModuleMgr.Instance;
        mgr.InitAllModules();
        mgr.GetModel<NotesModel>()!.Text = "Notes ";

        UIMgr.OpenUI<NotesUICtrl>("open");
        var view = mgr.GetUICtrl<NotesUICtrl>()!.ui;
        Assert.IsType<NotesView>(view?.View);
        Assert.Equal("Notes open", view!.View!.label!.Text);
        Assert.Same(view, _ui.Ui.OpenUIs.Single());
        Assert.True(view.uiConfig.isMask);

        mgr.DisposeAllModules();
        // Disposing the modules also closes a window that is still open, with no separate close
        // call.
        Assert.True(view.IsClose);
    }
}
