/*
 * Picks up the tip's text and animation by position once the component is constructed, so
 * reordering them in the package breaks the lookup.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "C505_tips"/"com_tipContent": the text (child 1) and the show transition (transition 0).</summary>
public sealed class ComTipContent : UiComponent
{
    public const string URL = "ui://g7l3moc6scoxn";

    public UiTextField? title;
    public UiTransition? show;

    public static ComTipContent? CreateInstance() => UiPackage.CreateObject("C505_tips", "com_tipContent") as ComTipContent;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // Null when child 1 is absent or is not a text field.
        title = ChildCount > 1 ? GetChildAt(1) as UiTextField : null;
        show = TransitionCount > 0 ? GetTransitionAt(0) : null;
    }
}
