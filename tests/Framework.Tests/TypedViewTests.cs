/*
 * Checks how a typed view gets its configuration and its component. The view classes below differ
 * only in the UIView attribute they carry, the component type they ask for and whether they
 * compute a flag themselves. The tests create them by reflection, open them or read uiConfig, and
 * compare the result with the steps recorded by the shared Recording base. The cases cover a
 * component of the wrong class, the flags of the attribute, inherited and repeated attributes, and
 * a view with no attribute.
 */
using System.Reflection;
using OrbitCore;
using UiKit;

namespace Framework.Tests;

/// <summary>The typed view base: its declared configuration, the cast of the created component and the bind it guards.</summary>
public sealed class TypedViewTests
{
    /// <summary>A component class of ours for the test package's view.</summary>
    public sealed class Panel : UiComponent { }

    /// <summary>Another class a package binder registered for the same item.</summary>
    public sealed class Bound : UiComponent { }

    /// <summary>
    /// Has empty hooks because the views need a controller only for its identity: the open test
    /// checks that CtrlSeen is the very instance handed to the constructor.
    /// </summary>
    public sealed class PanelCtrl : BaseUICtrl
    {
        protected override void OnInit() { }
        protected override void OnDispose() { }
        public override void OpenUI(object? args) { }
        public override void CloseUI(object? args) { }
    }

    /// <summary>
    /// Non-generic access to what a Recording view saw. The tests hold views with different TView
    /// arguments, so they cannot cast to one closed Recording type.
    /// </summary>
    public interface IRecording
    {
        List<string> Steps { get; }
        object? Bound { get; }
        object? ViewSeen { get; }
        object? CtrlSeen { get; }
    }

    /// <summary>Records its bind and open steps.</summary>
    public abstract class Recording<TView> : BaseUI<PanelCtrl, TView>, IRecording where TView : UiComponent, new()
    {
        public List<string> Steps { get; } = new();
        public object? Bound { get; private set; }
        /// <summary>
        /// Reads View at the moment of the call, unlike Bound, which keeps what OnBind was given.
        /// Both must be the same component after a matching open, and both null after a mismatch.
        /// </summary>
        public object? ViewSeen => View;
        public object? CtrlSeen => Ctrl;

        protected Recording(PanelCtrl? ctrl) : base(ctrl) { }

        /// <summary>
        /// Runs only when the created component is a TView, so a "Bind" step also proves that the
        /// cast succeeded. It must come before "Open", since an OnOpen override may rely on the
        /// bound view.
        /// </summary>
        protected override void OnBind(TView view)
        {
            Bound = view;
            Steps.Add("Bind");
        }

        protected override void OnOpen(object? args) => Steps.Add("Open");
    }

    /// <summary>
    /// Asks for plain UiComponent, so any component class would satisfy the cast.
    /// </summary>
    [UIView(UiTestPackage.Name, UiTestPackage.View, UILayer.Popup, Mask = true)]
    public sealed class PlainView(PanelCtrl? ctrl) : Recording<UiComponent>(ctrl);

    /// <summary>
    /// Same item as PlainView but asks for Panel, which makes it the view whose cast can fail when
    /// a binder has registered Bound.
    /// </summary>
    [UIView(UiTestPackage.Name, UiTestPackage.View, UILayer.Popup, Mask = true)]
    public sealed class PanelView(PanelCtrl? ctrl) : Recording<Panel>(ctrl);

    /// <summary>
    /// Carries no attribute and inherits none, so its packageName stays null and Open has nothing
    /// to create.
    /// </summary>
    public sealed class UndeclaredView(PanelCtrl? ctrl) : Recording<UiComponent>(ctrl);

    [UIView(UiTestPackage.Name, UiTestPackage.Other, UILayer.Top, OpenAnim = true, ObjectType = UIObjectType.Window)]
    public class DeclaredBase(PanelCtrl? ctrl) : Recording<UiComponent>(ctrl);

    /// <summary>
    /// Takes the whole configuration of DeclaredBase through attribute inheritance: Other, Top,
    /// Window and the open animation.
    /// </summary>
    public sealed class InheritingView(PanelCtrl? ctrl) : DeclaredBase(ctrl);

    /// <summary>
    /// Its own attribute replaces the parent's as a whole and is not merged with it. OpenAnim and
    /// ObjectType are left out here, so the expected values are false and Component, not the
    /// parent's true and Window.
    /// </summary>
    [UIView(UiTestPackage.Name, UiTestPackage.View, UILayer.Tips)]
    public sealed class RedeclaringView(PanelCtrl? ctrl) : DeclaredBase(ctrl);

    /// <summary>Computes part of its configuration when it is built.</summary>
    [UIView(UiTestPackage.Name, UiTestPackage.View, UILayer.Popup, Mask = true)]
    public sealed class ComputedView(PanelCtrl? ctrl) : Recording<UiComponent>(ctrl)
    {
        public static bool FullScreenWanted = true;

        protected override void OnInitConfig(UIConfig config)
        {
            // Must run first: it copies the declaration into config, and the line after it then
            // overrides a single field. In the expected row the mask comes from the attribute and
            // fullScreen from this method.
            base.OnInitConfig(config);
            config.isFullScreen = FullScreenWanted;
        }
    }

    [Theory]
    [InlineData(typeof(PlainView), false, true)]
    [InlineData(typeof(PanelView), false, true)] // no binder: the declaration binds Panel to the item
    [InlineData(typeof(PanelView), true, false)] // a binder's class wins over the declaration
    public void The_component_is_the_view_only_when_it_has_the_declared_type_and_only_then_is_it_bound(Type type, bool binder, bool matches)
    {
        using var u = new UiHost();
        // The binder has to be registered before Open, because the class of the component is
        // chosen when the item is built.
        if (binder)
            UiObjectFactory.SetPackageItemExtension<Bound>(UiPackage.GetByName(UiTestPackage.Name)!.GetItemByName(UiTestPackage.View)!.Url);
        var ctrl = new PanelCtrl();
        var ui = (BaseUI)Activator.CreateInstance(type, ctrl)!;
        var v = (IRecording)ui;
        // Only errors logged after this point are compared, so messages from the host's own start
        // cannot upset the exact match.
        int before = u.H.Errors.Count();
        ui.Open(null);
        var errors = u.H.Errors.Skip(before).ToArray();

        Assert.NotNull(ui.uiComponent);
        // Holds in the mismatch case too: a view whose cast failed still counts as open.
        Assert.Contains(ui, u.Ui.OpenUIs);
        Assert.Same(ctrl, v.CtrlSeen);
        var steps = v.Steps;
        var mismatch = $"[{type.Name}]The component is not a {nameof(Panel)}.";
        if (matches)
        {
            Assert.Same(ui.uiComponent, v.ViewSeen);
            Assert.Same(ui.uiComponent, v.Bound);
            // Compares the exact class: PanelView gets a real Panel although no binder was
            // registered, and PlainView gets a bare UiComponent.
            Assert.Equal(type == typeof(PanelView) ? typeof(Panel) : typeof(UiComponent), ui.uiComponent!.GetType());
            Assert.Equal(new[] { "Bind", "Open" }, steps);
            Assert.Empty(errors);
        }
        else
        {
            // The component stays the binder's class and is still shown. Only the typed View and
            // OnBind are withheld, so OnOpen runs with View null and exactly one error is logged.
            Assert.IsType<Bound>(ui.uiComponent);
            Assert.Null(v.ViewSeen);
            Assert.Null(v.Bound);
            Assert.Equal(new[] { "Open" }, steps);
            Assert.Equal(new[] { mismatch }, errors);
        }
    }

    [Theory]
    [InlineData(nameof(UIViewAttribute.OpenAnim), nameof(UIConfig.isOpenAnim))]
    [InlineData(nameof(UIViewAttribute.CloseAnim), nameof(UIConfig.isCloseAnim))]
    [InlineData(nameof(UIViewAttribute.Mask), nameof(UIConfig.isMask))]
    [InlineData(nameof(UIViewAttribute.MaskClickClose), nameof(UIConfig.isMaskClickClose))]
    [InlineData(nameof(UIViewAttribute.NeedUpdate), nameof(UIConfig.isNeedUpdate))]
    [InlineData(nameof(UIViewAttribute.FullScreen), nameof(UIConfig.isFullScreen))]
    [InlineData(nameof(UIViewAttribute.CloseOnSwitchScene), nameof(UIConfig.isCloseOnSwitchScene))]
    public void Each_declared_flag_turns_on_its_own_field_and_no_other(string flag, string field)
    {
        using var h = new FrameworkHost(launch: false);
        var declared = new UIViewAttribute("P", "A", UILayer.Animation);
        // The flag is set by name through reflection, so each row switches on one property and
        // leaves the others at their defaults.
        typeof(UIViewAttribute).GetProperty(flag)!.SetValue(declared, true);
        var config = new UIConfig();
        declared.ApplyTo(config);

        Assert.Equal(("P", "A", UILayer.Animation, UIObjectType.Component), (config.packageName, config.assetName, config.uiLayer, config.uiObjectType));
        // Collects every public bool field that is true, not just the expected one. A flag copied
        // to the wrong field, or to two fields, changes this list and fails the comparison.
        var on = typeof(UIConfig).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(bool) && (bool)f.GetValue(config)!).Select(f => f.Name);
        Assert.Equal(new[] { field }, on);
    }

    [Theory]
    [InlineData(typeof(DeclaredBase), UiTestPackage.Other, UILayer.Top, UIObjectType.Window, true, false, false)]
    [InlineData(typeof(InheritingView), UiTestPackage.Other, UILayer.Top, UIObjectType.Window, true, false, false)]
    [InlineData(typeof(RedeclaringView), UiTestPackage.View, UILayer.Tips, UIObjectType.Component, false, false, false)]
    [InlineData(typeof(ComputedView), UiTestPackage.View, UILayer.Popup, UIObjectType.Component, false, true, true)]
    public void A_view_is_configured_by_its_declaration_its_parents_or_its_own_computation(
        Type type, string asset, UILayer layer, UIObjectType objectType, bool openAnim, bool mask, bool fullScreen)
    {
        using var h = new FrameworkHost(launch: false);
        // The cast on null matters: it makes null the single constructor argument. A bare null
        // would be taken as the argument array itself, and CreateInstance would look for a
        // constructor without parameters.
        var config = ((BaseUI)Activator.CreateInstance(type, (PanelCtrl?)null)!).uiConfig;
        Assert.Equal((UiTestPackage.Name, asset, layer, objectType, openAnim, mask, fullScreen),
            (config.packageName, config.assetName, config.uiLayer, config.uiObjectType, config.isOpenAnim, config.isMask, config.isFullScreen));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_view_without_a_declaration_is_a_logged_error_and_opens_nothing()
    {
        using var u = new UiHost();
        var v = new UndeclaredView(null);
        int before = u.H.Errors.Count();
        v.Open(null);

        Assert.Null(v.uiConfig.packageName);
        Assert.Null(v.uiComponent);
        Assert.Empty(v.Steps);
        // Only the first new error is fixed by this check; further messages from the failed open
        // are allowed.
        Assert.Equal($"[{nameof(UndeclaredView)}]The view declares no {nameof(UIViewAttribute)}; it has no package or component to show.", u.H.Errors.Skip(before).First());
        Assert.DoesNotContain(v, u.Ui.OpenUIs);
    }
}
