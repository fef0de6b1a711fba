namespace OrbitCore;

/// <summary>The payload of <see cref="AppMsg.ShowDialog"/>: the texts and the two actions of the dialog.</summary>
public sealed record DialogRequest(string Content, string ConfirmText, string CancelText, Action? OnConfirm, Action? OnCancel);
