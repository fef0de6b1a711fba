namespace ProjectApp;

/// <summary>The tips window bound to its content's text (child 1) and transition 0.</summary>
public sealed class TipsContentUI : TipsUI
{
    public TipsContentUI(TipsUICtrl? ctrl) : base(ctrl) { }

    protected override void OnBind(ComTips view)
    {
        base.OnBind(view);
        var content = view.content;
        textField = content?.title;
        transition = content?.show;
    }
}
