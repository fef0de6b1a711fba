/*
 * Wraps one reward box component and exposes its parts as typed fields, which stay null until
 * OnConstructed fills them.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_rewardbox": one reward box of the level bar.</summary>
public sealed class ComRewardbox : UiComponent
{
    public const string URL = "ui://ygjmyzpmtlf3ei";

    public UiController? state;
    public UiGraph? effect;
    public UiLoader? icon;
    public UiTextField? title;

    public static ComRewardbox? CreateInstance() => UiPackage.CreateObject("G001_main", "com_rewardbox") as ComRewardbox;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        state = ControllerCount > 0 ? GetControllerAt(0) : null;
        // Children are bound by index, so reordering them in the package breaks this; a child of
        // another type gives null.
        effect = GetChildAt(0) as UiGraph;
        icon = GetChildAt(1) as UiLoader;
        title = GetChildAt(2) as UiTextField;
    }
}
