/*
 * Exposes the text label of a small package component, read from index 0 once the component has
 * been constructed.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "CS603_gameWindows"/"com_waterMask": the label (child 0).</summary>
public sealed class ComWaterMask : UiComponent
{
    public const string URL = "ui://06ybtwdrxeq4i";
    public const int ExpectedChildCount = 1;

    public UiTextField? label;

    public static ComWaterMask? CreateInstance() => UiPackage.CreateObject("CS603_gameWindows", "com_waterMask") as ComWaterMask;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // With no child there is nothing to read at index 0, so label stays null and its users
        // must allow for that.
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComWaterMask] com_waterMask has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        label = GetChildAt(0) as UiTextField;
    }
}
