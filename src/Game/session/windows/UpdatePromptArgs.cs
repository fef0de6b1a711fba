using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>What the update prompt shows and the action run when it closes (may be null).</summary>
public sealed class UpdatePromptArgs
{
    public Update? update;
    public Action? onClose;

    public UpdatePromptArgs() { }

    public UpdatePromptArgs(Update? update, Action? onClose)
    {
        this.update = update;
        this.onClose = onClose;
    }
}
