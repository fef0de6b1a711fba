namespace ProjectApp;

/// <summary>The tips window bound to its content's text (child 1) and transition 0.</summary>
public sealed class TipsContentUI : TipsUI
{
    public TipsContentUI(TipsUICtrl? ctrl) : base(ctrl) { }

    protected override void OnBind()
    {
        base.OnBind();
        var content = tips?.content;
        textField = content?.title;
        transition = content?.show;
    }
}
