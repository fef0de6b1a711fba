/*
 * Checks the order in which ModuleMgr drives its registered modules through their life: init,
 * start-up, config loaded, game start and dispose. Recording subclasses of the model, controller
 * and UI controller bases append "name.Step" to the static Calls list, and the tests compare that
 * list with the expected sequence. RegisterSet fills the manager with a standard set of four
 * modules; a test then runs passes on ModuleMgr.Instance. InitAllModules comes before the other
 * passes.
 */
using OrbitCore;

namespace Framework.Tests;

public sealed class ModuleMgrTests : IDisposable
{
    private readonly FrameworkHost _h = new(launch: false);
    /// <summary>
    /// Static so that the nested module classes can write to it without a reference to the test. It
    /// outlives a test instance, which is why the constructor clears it.
    /// </summary>
    private static readonly List<string> Calls = new();

    public ModuleMgrTests() => Calls.Clear();

    public void Dispose()
    {
        // The set of disabled modules is static too; left filled, it would switch off "C1" in
        // later tests.
        AppConst.DisabledModules.Clear();
        _h.Dispose();
    }

    /// <summary>
    /// Records each hook it is given. Unlike the two controller recorders it also overrides
    /// AddListener and RemoveListener, which show up as ".Add" before ".Init" and ".Remove" before
    /// ".Dispose".
    /// </summary>
    private sealed class Model : BaseModel
    {
        private readonly string _n;
        public Model(string n) => _n = n;
        /// <summary>
        /// Exposes whether the inherited dispatcher has been set, which a test can't see from
        /// outside the class.
        /// </summary>
        public bool Bound => modelDispatcher is not null;
        protected override void OnNew() => Calls.Add(_n + ".New");
        protected override void OnInit() => Calls.Add(_n + ".Init");
        protected override void OnStartUp() => Calls.Add(_n + ".StartUp");
        protected override void OnConfigLoaded() => Calls.Add(_n + ".Config");
        protected override void OnGameStart() => Calls.Add(_n + ".Game");
        protected override void OnDispose() => Calls.Add(_n + ".Dispose");
        protected override void AddListener() => Calls.Add(_n + ".Add");
        protected override void RemoveListener() => Calls.Add(_n + ".Remove");
    }

    private sealed class Ctrl : BaseCtrl
    {
        private readonly string _n;
        public Ctrl(string n) => _n = n;
        public bool Bound => ctrlStringDispatcher is not null;
        protected override void OnNew() => Calls.Add(_n + ".New");
        protected override void OnInit() => Calls.Add(_n + ".Init");
        protected override void OnStartUp() => Calls.Add(_n + ".StartUp");
        protected override void OnConfigLoaded() => Calls.Add(_n + ".Config");
        protected override void OnGameStart() => Calls.Add(_n + ".Game");
        protected override void OnDispose() => Calls.Add(_n + ".Dispose");
    }

    private sealed class UICtrl : BaseUICtrl
    {
        private readonly string _n;
        public UICtrl(string n) => _n = n;
        protected override void OnNew() => Calls.Add(_n + ".New");
        protected override void OnInit() => Calls.Add(_n + ".Init");
        protected override void OnStartUp() => Calls.Add(_n + ".StartUp");
        protected override void OnConfigLoaded() => Calls.Add(_n + ".Config");
        protected override void OnGameStart() => Calls.Add(_n + ".Game");
        protected override void OnDispose() => Calls.Add(_n + ".Dispose");
        public override void OpenUI(object? args) => Calls.Add(_n + ".Open");
        /// <summary>
        /// Writes the argument into the entry, so a test can tell that it was passed through; null
        /// becomes the text "null".
        /// </summary>
        public override void CloseUI(object? args) => Calls.Add(_n + ".Close:" + (args ?? "null"));
    }

    /// <summary>
    /// Registers two models to show the order within a kind as well as between kinds. The keys are
    /// upper case ("M1") and the recorded names lower case ("m1"), so a lookup by the wrong one can
    /// be told apart.
    /// </summary>
    private static (Model m1, Model m2, Ctrl c1, UICtrl u1) RegisterSet()
    {
        var mgr = ModuleMgr.Instance;
        var set = (new Model("m1"), new Model("m2"), new Ctrl("c1"), new UICtrl("u1"));
        mgr.RegisterModel("M1", set.Item1);
        mgr.RegisterModel("M2", set.Item2);
        mgr.RegisterCtrl("C1", set.Item3);
        mgr.RegisterUICtrl("U1", set.Item4);
        return set;
    }

    /// <summary>
    /// Init makes two rounds: New runs on all four modules first, and only then does each model get
    /// Add and Init, followed by the controllers' Init. A module can therefore count on the others
    /// having had New when its own Init runs.
    /// </summary>
    public static TheoryData<string, string[]> Passes => new()
    {
        { "Init", new[] { "m1.New", "m2.New", "c1.New", "u1.New", "m1.Add", "m1.Init", "m2.Add", "m2.Init", "c1.Init", "u1.Init" } },
        { "StartUp", new[] { "m1.StartUp", "m2.StartUp", "c1.StartUp", "u1.StartUp" } },
        { "Config", new[] { "m1.Config", "m2.Config", "c1.Config", "u1.Config" } },
        { "Game", new[] { "m1.Game", "m2.Game", "c1.Game", "u1.Game" } },
        { "Dispose", new[] { "m1.Remove", "m1.Dispose", "m2.Remove", "m2.Dispose", "c1.Dispose", "u1.Dispose" } },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void Each_pass_walks_models_then_controllers_then_UI_controllers(string pass, string[] expected)
    {
        RegisterSet();
        var mgr = ModuleMgr.Instance;
        mgr.InitAllModules();
        // The other passes need an initialised set, but their expected lists hold only their own
        // calls, so the entries from init are dropped. For "Init" those entries are the result and
        // must stay.
        if (pass != "Init") Calls.Clear();
        switch (pass)
        {
            case "StartUp": mgr.StartUpAllModules(); break;
            case "Config": mgr.NotifyConfigLoaded(); break;
            case "Game": mgr.NotifyGameStart(); break;
            case "Dispose": mgr.DisposeAllModules(); break;
        }
        Assert.Equal(expected, Calls);
    }

    [Fact]
    public void A_disabled_controller_only_hears_config_loaded()
    {
        var (_, _, c1, _) = RegisterSet();
        // Disabled after registration but before init, so the manager has to consult the set while
        // running the passes and not only when a module is registered.
        AppConst.DisabledModules.Add("C1");
        var mgr = ModuleMgr.Instance;
        mgr.InitAllModules();
        mgr.StartUpAllModules();
        mgr.NotifyConfigLoaded();
        mgr.NotifyGameStart();
        mgr.DisposeAllModules();
        // Config loaded is the one pass that still reaches a disabled controller; it gets no New,
        // Init or Dispose, stays uncreated and has no dispatcher.
        Assert.Equal(new[] { "c1.Config" }, Calls.Where(c => c.StartsWith("c1.")));
        Assert.False(c1.enabled);
        Assert.False(c1.IsCreated);
        Assert.False(c1.Bound);
    }

    [Fact]
    public void Lookups_miss_with_a_logged_error_and_names_are_case_sensitive()
    {
        var (m1, _, _, u1) = RegisterSet();
        var mgr = ModuleMgr.Instance;
        Assert.Same(m1, mgr.GetModel("M1"));
        Assert.Equal("M1", m1.modelName);
        Assert.Null(mgr.GetModel("m1"));
        Assert.Same(u1, mgr.GetUICtrl("U1"));
        Assert.Null(mgr.GetUICtrl("Nope"));
        Assert.Contains("[ModuleMgr]No Have This Model m1", _h.Errors);
        Assert.Contains("[ModuleMgr]No Have This UICtrl Nope", _h.Errors);
        // Disposing also empties the registry: the same "M1" that was found above now gives null.
        mgr.DisposeAllModules();
        Assert.Null(mgr.GetModel("M1"));
    }

    [Fact]
    public void Registering_a_name_again_replaces_the_object_in_its_first_place()
    {
        RegisterSet();
        var mgr = ModuleMgr.Instance;
        var replacement = new Model("m1b");
        // The new object takes over the slot of "M1" instead of going to the end, so its New comes
        // ahead of m2's, and it is bound to a dispatcher like any other model.
        mgr.RegisterModel("M1", replacement);
        mgr.InitAllModules();
        Assert.Equal(new[] { "m1b.New", "m2.New" }, Calls.Take(2));
        Assert.True(replacement.Bound);
    }

    [Fact]
    public void SendCloseUIMsg_closes_directly_with_id_zero()
    {
        var (_, _, _, u1) = RegisterSet();
        ModuleMgr.Instance.InitAllModules();
        Calls.Clear();
        // No frame is stepped before the assert, so the close must happen inside the call.
        u1.SendCloseUIMsg("U1", "arg");
        Assert.Equal(new[] { "u1.Close:arg" }, Calls);
    }
}
