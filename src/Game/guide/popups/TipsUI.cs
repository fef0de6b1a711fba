using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The tips window on the Highest layer: touches on its empty areas reach the UI below. It shows a text and
/// closes when its transition ends; <see cref="TipsContentUI"/> takes the text and transition from the content.
/// </summary>
[UIView("C505_tips", "com_tips", UILayer.Highest)]
public class TipsUI : BaseUI<TipsUICtrl, ComTips>
{
    protected UiTextField? textField;
    protected UiTransition? transition;

    public TipsUI(TipsUICtrl? ctrl) : base(ctrl)
    {
        uiName = nameof(TipsUI);
    }

    public UiTextField? TextField => textField;

    protected override void OnBind(ComTips view)
    {
        view.Opaque = false;
    }

    protected override void OnOpen(object? args) => ShowTips(args as string);

    /// <summary>Sets the text when the field is known and plays the transition once; its end closes the window.</summary>
    public void ShowTips(string? text)
    {
        if (textField is not null) textField.Text = text ?? string.Empty;
        if (transition is not null) transition.Play(() => ctrl?.CloseUI(null));
        else ctrl?.CloseUI(null);
    }
}
