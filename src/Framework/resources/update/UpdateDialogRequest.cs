namespace OrbitCore;

/// <summary>
/// The hot update's question to the player, sent as the payload of <see cref="AppMsg.ShowDialog"/>. The dialog
/// shows <see cref="Content"/> with the two buttons and calls <see cref="Confirm"/> or <see cref="Cancel"/>;
/// only the first answer counts.
/// </summary>
public sealed class UpdateDialogRequest
{
    private Action? confirm;
    private Action? cancel;

    public UpdateDialogRequest(string content, string confirmText, string cancelText, Action confirm, Action cancel)
    {
        Content = content;
        ConfirmText = confirmText;
        CancelText = cancelText;
        this.confirm = confirm;
        this.cancel = cancel;
    }

    public string Content { get; }
    public string ConfirmText { get; }
    public string CancelText { get; }
    public bool IsAnswered => confirm is null;

    public void Confirm() => Answer(true);

    public void Cancel() => Answer(false);

    private void Answer(bool confirmed)
    {
        var action = confirmed ? confirm : cancel;
        confirm = null;
        cancel = null;
        action?.Invoke();
    }
}
