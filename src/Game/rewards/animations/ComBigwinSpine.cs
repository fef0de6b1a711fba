using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_bigwin_spine", the big-win animation window: child 0 the graph that holds the animation.</summary>
public sealed class ComBigwinSpine : UiComponent
{
    public const string URL = "ui://kk5isxrgqr5nfl";

    public UiGraph? holder;

    public static ComBigwinSpine? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_bigwin_spine") as ComBigwinSpine;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        holder = ChildCount > 0 ? GetChildAt(0) as UiGraph : null;
    }
}
