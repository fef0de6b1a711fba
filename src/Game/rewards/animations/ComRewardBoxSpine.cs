using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_reward_box_spine", the reward box animation window: child 0 the graph that holds the animation.</summary>
public sealed class ComRewardBoxSpine : UiComponent
{
    public const string URL = "ui://kk5isxrgftxkfb";

    public UiGraph? holder;

    public static ComRewardBoxSpine? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_reward_box_spine") as ComRewardBoxSpine;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        holder = ChildCount > 0 ? GetChildAt(0) as UiGraph : null;
    }
}
