/*
 * Exposes the nested tip content, looked up once at construction.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "C505_tips"/"com_tips": the content (child 0).</summary>
public sealed class ComTips : UiComponent
{
    public const string URL = "ui://g7l3moc6unhvo";

    public ComTipContent? content;

    public static ComTips? CreateInstance() => UiPackage.CreateObject("C505_tips", "com_tips") as ComTips;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // The cast yields null unless child 0 was itself built as a ComTipContent.
        content = ChildCount > 0 ? GetChildAt(0) as ComTipContent : null;
    }
}
